/*
 * Holds fixed colours for shared use; the alias keeps XNA's type reachable inside the nested
 * Color.
 */
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    public static class Color
    {
        public static readonly XnaColor Gold = new(248, 192, 0, 255);
        public static readonly XnaColor Silver = new(187, 225, 225, 255);
        public static readonly XnaColor Copper = new(243, 180, 118, 255);
        /// <summary>
        /// Alpha 140 of 255 makes this black about 55% opaque.
        /// </summary>
        public static readonly XnaColor Transparency_140 = new(0, 0, 0, 140);
    }
}
