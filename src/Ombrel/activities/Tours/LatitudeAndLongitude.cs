using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>Distances over the globe between two points given as (longitude, latitude) in degrees.</summary>
public static class LatitudeAndLongitude
{
    /// <summary>Kilometres.</summary>
    public const double EARTH_RADIUS = 6378.137;

    /// <summary>Degrees to radians.</summary>
    public static double Rad(double degrees) => degrees * Math.PI / 180.0;

    /// <summary>
    /// The great-circle distance in kilometres between two points, x the longitude and y the latitude in
    /// degrees (east and north positive): both points on a sphere of <see cref="EARTH_RADIUS"/>, the angle
    /// between them from the chord that joins them.
    /// </summary>
    public static float LatitudeLongitudeDist(Vector2 from, Vector2 to)
    {
        var (x1, y1, z1) = OnTheSphere(from);
        var (x2, y2, z2) = OnTheSphere(to);
        var chord = Math.Sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2) + (z1 - z2) * (z1 - z2));
        const double r = EARTH_RADIUS;
        // Rounding can carry the cosine of a zero angle a hair past 1, where the arc cosine has no value.
        var cosine = Math.Clamp((r * r * 2 - chord * chord) / (r * (r + r)), -1.0, 1.0);
        return (float)(Math.Acos(cosine) * r);
    }

    static (double X, double Y, double Z) OnTheSphere(Vector2 point)
    {
        var latitude = Rad(point.Y);
        var longitude = Rad(point.X);
        if (longitude < 0) longitude = 2 * Math.PI - Math.Abs(longitude);
        // Measured from the north pole.
        var polar = Math.PI / 2 - latitude;
        return (EARTH_RADIUS * Math.Cos(longitude) * Math.Sin(polar), EARTH_RADIUS * Math.Sin(longitude) * Math.Sin(polar), EARTH_RADIUS * Math.Cos(polar));
    }
}
