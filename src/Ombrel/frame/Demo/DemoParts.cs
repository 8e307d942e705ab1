using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Demo;

/// <summary>
/// Where a demo object stands: a 3D position and rotation. On the flat canvas x goes right and z goes up
/// the screen (y, the height, is drawn as a lift), at <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class DemoTransform : Behaviour
{
    public const float PixelsPerUnit = 1f;

    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;

    /// <summary>The canvas position of the object when its position is zero.</summary>
    public Point Origin;

    public override void Awake() => Origin = new Point(Widget.Left, Widget.Top);

    public override void Update(float deltaTime)
    {
        Widget.Left = Origin.X + (int)MathF.Round(localPosition.X * PixelsPerUnit);
        Widget.Top = Origin.Y - (int)MathF.Round((localPosition.Z + localPosition.Y) * PixelsPerUnit);
    }

    /// <summary>Turns about the object's own axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 degrees) =>
        localRotation *= Quaternion.CreateFromYawPitchRoll(MathHelper.ToRadians(degrees.Y), MathHelper.ToRadians(degrees.X), MathHelper.ToRadians(degrees.Z));
}

/// <summary>A physics body without forces: it moves its object's transform by its velocity every frame.</summary>
public sealed class Rigidbody : Behaviour
{
    public Vector3 velocity;

    public override void Update(float deltaTime)
    {
        if (Scene.GetBehaviour<DemoTransform>(Widget) is { } transform) transform.localPosition += velocity * deltaTime;
    }
}

/// <summary>
/// An animation controller: the state playing, where it started (normalised state time) and the named
/// parameters. A label it sits on shows the state.
/// </summary>
public sealed class Animator : Behaviour
{
    public string? State { get; private set; }
    public float StartTime { get; private set; }
    public Dictionary<string, float> Floats { get; } = new();
    public Dictionary<string, bool> Bools { get; } = new();

    /// <summary>Each play in order, for tests: state and start point.</summary>
    public List<(string State, float NormalizedTime)> Played { get; } = new();

    public void Play(string stateName, float normalizedTime)
    {
        State = stateName;
        StartTime = normalizedTime;
        Played.Add((stateName, normalizedTime));
        if (Widget is Label label) label.Text = stateName;
    }

    public void SetFloat(string name, float value) => Floats[name] = value;
    public void SetBool(string name, bool value) => Bools[name] = value;
}

/// <summary>The camera of a demo scene: a field of view in degrees, on an object with a transform.</summary>
public sealed class DemoCamera : Behaviour
{
    public float fieldOfView = 60f;

    public DemoTransform? Transform => Scene.GetBehaviour<DemoTransform>(Widget);

    /// <summary>The first camera of the scene.</summary>
    public static DemoCamera? Main => Scene.FindBehaviours<DemoCamera>().FirstOrDefault();
}

/// <summary>A mesh: vertices, texture coordinates and triangles, with a name.</summary>
public sealed class Mesh
{
    public string name = "";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public int[] triangles = Array.Empty<int>();
}

/// <summary>The mesh holder of an object.</summary>
public sealed class MeshFilter : Behaviour
{
    public Mesh? mesh;
}
