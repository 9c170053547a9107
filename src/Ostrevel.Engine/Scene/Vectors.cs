namespace Ostrevel.Engine;

/// <summary>What the game asks of vectors beyond <see cref="Vector2"/>'s own.</summary>
public static class Vectors
{
    private const float SamePlace = 1e-10f;

    /// <summary>The equality of positions.</summary>
    public static bool IsAt(this Vector2 position, Vector2 other) => Vector2.DistanceSquared(position, other) < SamePlace;

    /// <summary>Of length 1, or zero for a zero vector.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.IsAt(Vector2.Zero) ? Vector2.Zero : Vector2.Normalize(vector);

    /// <summary>The direction in degrees, anticlockwise from the right.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }
}
