namespace Ostrevel.Engine;

/// <summary>A plane transform in doubles: floats would put a piece a hair off the cell that it was snapped to.</summary>
internal readonly record struct Affine(double A, double B, double C, double D, double X, double Y)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>A scale of 0 counts as 1: such a branch is not drawn, and its positions stay meaningful.</summary>
    public static Affine Of(double x, double y, float degrees, Vector2 scale)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : double.SinCosPi(degrees / 180.0);
        scale = NonZero(scale);
        return new Affine(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, x, y);
    }

    public static Vector2 NonZero(Vector2 scale) => new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);

    public Affine Within(in Affine outer)
    {
        var (x, y) = outer.Apply(X, Y);
        return new Affine(outer.A * A + outer.C * B, outer.B * A + outer.D * B, outer.A * C + outer.C * D, outer.B * C + outer.D * D, x, y);
    }

    public (double X, double Y) Apply(double x, double y) => (A * x + C * y + X, B * x + D * y + Y);

    public (double X, double Y) Invert(double x, double y)
    {
        var determinant = A * D - B * C;
        return ((D * (x - X) - C * (y - Y)) / determinant, (A * (y - Y) - B * (x - X)) / determinant);
    }
}
