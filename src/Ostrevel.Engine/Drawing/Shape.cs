namespace Ostrevel.Engine;

/// <summary>Closed polygons that never change, so a renderer may cache them. A path inside another is a hole.</summary>
public sealed class Shape(IReadOnlyList<Vector2[]> paths)
{
    private Area? bounds;

    public IReadOnlyList<Vector2[]> Paths { get; } = paths;

    /// <summary>The least and greatest of its points, in its own space.</summary>
    internal Area Bounds => bounds ??= FindBounds();

    public bool Contains(Vector2 point)
    {
        // By index: enumerating the list through its interface would make an enumerator at each hit test.
        var inside = false;
        for (var p = 0; p < Paths.Count; p++)
        {
            var path = Paths[p];
            for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
            {
                var (a, b) = (path[i], path[previous]);
                if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                    inside = !inside;
            }
        }

        return inside;
    }

    private Area FindBounds()
    {
        var area = Area.Empty;
        for (var p = 0; p < Paths.Count; p++)
            area = area.Union(Area.Around(Paths[p]));
        return area;
    }
}
