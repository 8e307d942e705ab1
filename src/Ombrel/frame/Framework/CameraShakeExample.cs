using Microsoft.Xna.Framework.Graphics;
using Ombrel.Engine;

namespace MorvantFramework.Runtime;

/// <summary>Holds the backdrop of the shake example scene; no behaviour of its own.</summary>
public sealed class CameraShakeExample : Behaviour
{
    public Texture2D? back;
}
