namespace Ombrel;

/// <summary>
/// A pair of whole numbers, written {"x": low, "y": high} in content and saves: salary ranges, price
/// ranges and the like. Whether the high end can be drawn is said where a range is drawn.
/// </summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public bool Equals(Vector2Int other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => "(" + x + ", " + y + ")";
}
