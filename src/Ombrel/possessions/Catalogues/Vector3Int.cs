namespace Ombrel;

/// <summary>Three whole numbers, written {"x", "y", "z"} in content: a home's bedrooms, living rooms and bathrooms.</summary>
public struct Vector3Int
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public override string ToString() => "(" + x + ", " + y + ", " + z + ")";
}
