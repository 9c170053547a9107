namespace Ostrevel.Engine;

/// <summary>An upright part of the screen from its least corner to its greatest, in screen points; empty where any side of it is reversed.</summary>
internal readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static readonly Area Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public static readonly Area Everywhere = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public static readonly Area WholeScreen = new(-Screen.Size / 2, Screen.Size / 2);

    public bool IsEmpty => !IsUnknown && !(Min.X <= Max.X && Min.Y <= Max.Y);

    /// <summary>A side that is not a number, from a transform that is not: nobody can tell where it lies.</summary>
    public bool IsUnknown => float.IsNaN(Min.X) || float.IsNaN(Min.Y) || float.IsNaN(Max.X) || float.IsNaN(Max.Y);

    public Vector2 Size => IsEmpty ? Vector2.Zero : Max - Min;

    /// <summary>Where a rectangle of this size, centred on its origin, lands through the transform.</summary>
    public static Area Centered(in Matrix3x2 transform, Vector2 size) => Of(transform, -size / 2, size / 2);

    /// <summary>Where the local rectangle from <paramref name="min"/> to <paramref name="max"/> lands through the transform.</summary>
    public static Area Of(in Matrix3x2 transform, Vector2 min, Vector2 max)
    {
        var (a, b) = (Vector2.Transform(min, transform), Vector2.Transform(max, transform));
        var (c, d) = (Vector2.Transform(new Vector2(min.X, max.Y), transform), Vector2.Transform(new Vector2(max.X, min.Y), transform));
        return new Area(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The least and greatest of the points, empty where there are none.</summary>
    public static Area Around(ReadOnlySpan<Vector2> points)
    {
        var area = Empty;
        foreach (var point in points)
            area = new Area(Vector2.Min(area.Min, point), Vector2.Max(area.Max, point));
        return area;
    }

    public Area Widened(float by) => IsEmpty ? this : new Area(Min - new Vector2(by), Max + new Vector2(by));

    public Area Union(Area other) => IsUnknown || other.IsUnknown ? Everywhere : IsEmpty ? other : other.IsEmpty ? this : new Area(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect ToRect() => new(Min.X, Min.Y, Size.X, Size.Y);
}
