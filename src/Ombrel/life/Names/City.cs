using Microsoft.Xna.Framework;

namespace Ombrel;

public sealed class City
{
    public string Name = string.Empty;

    /// <summary>In degrees, the longitude first (x) and the latitude second (y), whatever the name says.</summary>
    public Vector2 LatitudeAndLongitude;
}
