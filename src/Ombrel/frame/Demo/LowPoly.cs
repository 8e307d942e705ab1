using Ombrel.Demo;
using Ombrel.Engine;

/// <summary>A stub of a low-poly mesh maker: it makes an empty mesh named "LowPoly" and keeps nothing.</summary>
public sealed class LowPoly : Behaviour
{
    public MeshFilter? meshFilter;
    public int XCount = 5;
    public int YCount = 5;

    public override void Start() => meshFilter = Scene.GetBehaviour<MeshFilter>(Widget);

    /// <summary>The mesh it makes, returned for a look; the component keeps none of it.</summary>
    public Mesh GenerateLowPoly() => new() { name = "LowPoly" };
}
