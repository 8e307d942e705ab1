using Microsoft.Xna.Framework;
using Ombrel.Engine;

namespace MorvantFramework.Runtime;

/// <summary>
/// A camera over the flat canvas: a transform (position in logical pixels, y up; rotation) and a
/// world-to-camera matrix that follows the transform unless someone overrides it. The widget it sits on
/// is the view it moves: an override shows as that widget's offset and turn on screen (only the
/// in-plane part of it: x, y and the turn about the view axis), and handing the matrix back puts the
/// widget where it was. Matrices are row-vector ones (v × M), the engine's convention.
/// </summary>
public sealed class ViewCamera : Behaviour
{
    /// <summary>The view space looks down the camera's negative forward axis, hence the mirrored z.</summary>
    public static readonly Matrix MirrorZ = Matrix.CreateScale(1, 1, -1);

    Matrix? m_Override;
    int m_RestLeft, m_RestTop;
    float m_RestRotation;

    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>The scene's main camera (the one the canvas is seen through).</summary>
    public bool IsMain;

    public static ViewCamera? Main => Scene.FindBehaviours<ViewCamera>().FirstOrDefault(c => c.IsMain);

    public Matrix WorldToLocalMatrix => Matrix.Invert(Matrix.CreateFromQuaternion(Rotation) * Matrix.CreateTranslation(Position));

    public bool IsOverridden => m_Override.HasValue;

    public Matrix WorldToCameraMatrix
    {
        get => m_Override ?? WorldToLocalMatrix * MirrorZ;
        set
        {
            if (!m_Override.HasValue) (m_RestLeft, m_RestTop, m_RestRotation) = (Widget.Left, Widget.Top, Widget.Rotation);
            m_Override = value;
            ShowOverride(value);
        }
    }

    /// <summary>The matrix follows the transform again and the view goes back to rest.</summary>
    public void ResetWorldToCameraMatrix()
    {
        if (!m_Override.HasValue) return;
        m_Override = null;
        (Widget.Left, Widget.Top, Widget.Rotation) = (m_RestLeft, m_RestTop, m_RestRotation);
    }

    /// <summary>The part of an override that the transform does not explain: an offset and a turn.</summary>
    public (Vector3 Offset, Quaternion Turn) Shift(Matrix worldToCamera)
    {
        var trs = Matrix.Invert(WorldToLocalMatrix) * worldToCamera;
        var offset = trs.Translation;
        var turn = MirrorZ * trs;
        turn.Translation = Vector3.Zero;
        return (offset, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(turn)));
    }

    void ShowOverride(Matrix worldToCamera)
    {
        var (offset, turn) = Shift(worldToCamera);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        Widget.Left = m_RestLeft + (int)MathF.Round(offset.X);
        Widget.Top = m_RestTop - (int)MathF.Round(offset.Y);   // y grows upwards in the camera, downwards on screen
        Widget.Rotation = m_RestRotation + MathHelper.ToDegrees(MathF.Atan2(right.Y, right.X));
    }
}
