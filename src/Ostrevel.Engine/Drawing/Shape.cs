namespace Ostrevel.Engine;

/// <summary>Closed polygons that never change, so a renderer may cache them. A path inside another is a hole.</summary>
public sealed class Shape(IReadOnlyList<Vector2[]> paths)
{
    public IReadOnlyList<Vector2[]> Paths { get; } = paths;

    public bool Contains(Vector2 point)
    {
        var inside = false;
        foreach (var path in Paths)
        {
            for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
            {
                var (a, b) = (path[i], path[previous]);
                if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                    inside = !inside;
            }
        }

        return inside;
    }
}
