namespace Ostrevel.Engine;

/// <summary>An area of a node that <see cref="At"/> can find under a point.</summary>
public abstract class Collider : Component
{
    private static readonly WorldLocal<List<Collider>> Live = new(() => []);

    /// <summary>The collider under a world point whose node is drawn frontmost, if any; of equals, the last enabled.</summary>
    public static Collider? At(Vector2 point)
    {
        (Collider? Collider, long Key) front = (null, long.MinValue);
        foreach (var collider in Live.Value)
        {
            if (collider.Contains(collider.Node.WorldToLocal(point)) && Placement.Inherited(collider.Node).Key(0) is var key && key >= front.Key)
                front = (collider, key);
        }

        return front.Collider;
    }

    protected internal override void OnEnable() => Live.Value.Add(this);

    protected internal override void OnDisable() => Live.Value.Remove(this);

    protected abstract bool Contains(Vector2 local);
}

/// <summary>A box around the node's centre.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size { get; set; } = size;

    protected override bool Contains(Vector2 local) => Rect.Around(Vector2.Zero, Size).Contains(local);
}

/// <summary>Any polygons, such as a sprite's outline.</summary>
public sealed class PolygonCollider(Shape shape) : Collider
{
    public Shape Shape { get; set; } = shape;

    protected override bool Contains(Vector2 local) => Shape.Contains(local);
}
