using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ombrel;

public static partial class Utility
{
    public static class Color
    {
        /// <summary>Prices that did not rise and the player's own entries of a ranking; dialog rows name it "WarmGreen" in the palette.</summary>
        public static readonly XnaColor WarmGreen = new(3, 189, 91, 255);
        public static readonly XnaColor DarkBlue = new(59, 78, 97, 255);
    }
}
