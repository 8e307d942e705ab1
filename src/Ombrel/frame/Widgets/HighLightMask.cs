using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Widgets;

/// <summary>
/// The tutorial's dimming overlay: it covers the whole canvas in <see cref="Color"/> except for a hole over
/// <see cref="targetRectTransform"/>, takes every touch outside the hole and lets the touches inside it
/// reach the widget below (such a touch ends the step). Its children (the tip) draw above the dimming.
/// Usable from MML.
/// </summary>
public sealed class HighLightMask : MyraPanel, IDrawSignature
{
    /// <summary>The hole follows its target and the shade its colour.</summary>
    public int DrawSignature => HashCode.Combine(Hole, Color, _isValid);


    /// <summary>One vertex of the overlay's mesh, in the overlay's own coordinates.</summary>
    public readonly record struct Vertex(Vector2 Position, Color Color);

    readonly List<Vertex> m_Vertices = new();
    readonly List<int> m_Triangles = new();
    bool m_MeshDirty = true;

    /// <summary>The dimming colour.</summary>
    public Color Color { get; set; } = new(0x10, 0x14, 0x1C, 0xB0);

    /// <summary>The desktop that draws the UI: screen points are measured against it. Set by the scene.</summary>
    public Desktop? uiCamera;

    /// <summary>The guided widget.</summary>
    public Widget? targetRectTransform;

    Point _targetPosition;
    Vector2 _targetCenter;
    Vector2 _targetSize;
    bool _isValid;

    /// <summary>Whether there is a target to frame.</summary>
    public bool IsValid => _isValid;

    /// <summary>The hole, in the overlay's own coordinates.</summary>
    public Rectangle Hole => new((int)MathF.Round(_targetCenter.X - _targetSize.X / 2), (int)MathF.Round(_targetCenter.Y - _targetSize.Y / 2),
        (int)MathF.Round(_targetSize.X), (int)MathF.Round(_targetSize.Y));

    public IReadOnlyList<Vertex> Vertices => m_Vertices;
    public IReadOnlyList<int> Triangles => m_Triangles;

    /// <summary>Set when the mesh must be built again before the next draw.</summary>
    public bool MeshDirty => m_MeshDirty;

    public HighLightMask()
    {
        HorizontalAlignment = HorizontalAlignment.Stretch;
        VerticalAlignment = VerticalAlignment.Stretch;
    }

    bool TargetLive => targetRectTransform != null && Scene.IsLive(targetRectTransform);

    /// <summary>Follows the target: runs every frame while the tutorial is in the scene.</summary>
    public void Tick()
    {
        if (uiCamera == null || !TargetLive)
        {
            if (_isValid)
            {
                _isValid = false;
                m_MeshDirty = true;
            }
            return;
        }
        if (!_isValid)
        {
            _isValid = true;
            m_MeshDirty = true;
        }
        var target = targetRectTransform!;
        var position = target.ToGlobal(new Point(target.ActualBounds.Width / 2, target.ActualBounds.Height / 2));
        var size = new Vector2(target.ActualBounds.Width, target.ActualBounds.Height);
        if (position == _targetPosition && size == _targetSize) return;

        _targetPosition = position;
        var local = ToLocal(position);
        _targetCenter = new Vector2(local.X, local.Y);
        _targetSize = size;
        m_MeshDirty = true;
    }

    /// <summary>
    /// Four strips around the hole, four corners each, two triangles per strip on corners (0, 1, 2) and
    /// (2, 3, 0); no vertices at all while there is no target. "Top" is the canvas's upper edge.
    /// </summary>
    public void BuildMesh()
    {
        m_MeshDirty = false;
        m_Vertices.Clear();
        m_Triangles.Clear();
        if (!_isValid) return;

        float outerLeft = 0, outerTop = 0, outerRight = ActualBounds.Width, outerBottom = ActualBounds.Height;
        float holeLeft = _targetCenter.X - _targetSize.X / 2, holeRight = _targetCenter.X + _targetSize.X / 2;
        float holeTop = _targetCenter.Y - _targetSize.Y / 2, holeBottom = _targetCenter.Y + _targetSize.Y / 2;

        AddQuad((outerLeft, outerBottom), (outerLeft, outerTop), (holeLeft, outerTop), (holeLeft, outerBottom));
        AddQuad((holeLeft, holeTop), (holeLeft, outerTop), (holeRight, outerTop), (holeRight, holeTop));
        AddQuad((holeRight, outerBottom), (holeRight, outerTop), (outerRight, outerTop), (outerRight, outerBottom));
        AddQuad((holeLeft, outerBottom), (holeLeft, holeBottom), (holeRight, holeBottom), (holeRight, outerBottom));
    }

    void AddQuad(params (float X, float Y)[] corners)
    {
        var first = m_Vertices.Count;
        foreach (var (x, y) in corners) m_Vertices.Add(new Vertex(new Vector2(x, y), Color));
        m_Triangles.AddRange(new[] { first, first + 1, first + 2, first + 2, first + 3, first });
    }

    /// <summary>
    /// The overlay's touch filter: true when it takes the touch (outside the hole: blocked). A touch inside
    /// the hole ends the tutorial's step and passes through to the guided widget; with no target every
    /// touch passes. <paramref name="point"/> is in the desktop's coordinates.
    /// </summary>
    public bool HitTest(Point point, Desktop? eventCamera)
    {
        if (!TakesTouch(point))
        {
            if (TargetLive) NewGuideManager.HideIfPresent();
            return false;
        }
        return true;
    }

    // The desktop's own scale is part of ToGlobal, so the target's rectangle is measured in the space of the
    // desktop's touches whichever desktop reports them.
    bool TakesTouch(Point point) => TargetLive && !ScreenRect(targetRectTransform!).Contains(point);

    static Rectangle ScreenRect(Widget widget)
    {
        var topLeft = widget.ToGlobal(Point.Zero);
        var bottomRight = widget.ToGlobal(new Point(widget.ActualBounds.Width, widget.ActualBounds.Height));
        return new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    // Myra asks this for hover and touches alike, so it only answers; the step ends in HitTest, on a touch.
    public override bool InputFallsThrough(Point localPos) => !TakesTouch(ToGlobal(localPos));

    /// <summary>Logs "ShowLog" and switches the overlay off.</summary>
    public void ShowLog()
    {
        Logger.Info("ShowLog");
        Visible = false;
    }

    public override void InternalRender(RenderContext context)
    {
        if (m_MeshDirty) BuildMesh();
        // Every strip is an axis-aligned quad: its bounding box is the quad.
        for (int q = 0; q + 3 < m_Vertices.Count; q += 4)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = q; i < q + 4; i++)
            {
                var p = m_Vertices[i].Position;
                minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
            }
            var rect = new Rectangle((int)MathF.Round(minX), (int)MathF.Round(minY), (int)MathF.Round(maxX - minX), (int)MathF.Round(maxY - minY));
            if (rect.Width > 0 && rect.Height > 0) context.FillRectangle(rect, m_Vertices[q].Color);
        }
        base.InternalRender(context);
    }
}
