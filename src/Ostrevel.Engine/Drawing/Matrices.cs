/*
 * Composes a local transform for row vectors, so an outer one is multiplied on the right.
 */
namespace Ostrevel.Engine;

/// <summary>Builds drawing transforms.</summary>
public static class Matrices
{
    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix3x2 Of(Vector2 position, float degrees, Vector2 scale)
    {
        // Zero degrees takes exactly (1, 0).
        var turn = degrees == 0 ? Vector2.UnitX : Vectors.Direction(degrees);
        return new Matrix3x2(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, position.X, position.Y);
    }
}
