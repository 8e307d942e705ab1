namespace Ombrel;

/// <summary>A pair of whole numbers as content arguments hold it, {"x": .., "y": ..}: a range to draw from, or two values.</summary>
public struct IntPair : IEquatable<IntPair>
{
    public int x;
    public int y;

    public IntPair(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public bool Equals(IntPair other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is IntPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => "(" + x + ", " + y + ")";
}
