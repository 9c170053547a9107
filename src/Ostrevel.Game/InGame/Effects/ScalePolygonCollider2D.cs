namespace Ostrevel.Game;

/// <summary>Grows or shrinks its node's polygon collider.</summary>
public sealed class ScalePolygonCollider2D : Component
{
    /// <summary>How far each corner moves; outwards, for corners that are listed anticlockwise.</summary>
    public float m_scale = 1;

    private Vector2[] m_path = [];

    /// <summary>The path with each corner moved along the normal of the edge that starts at it.</summary>
    public Vector2[] ScalePath(float scale) =>
    [
        .. m_path.Select((corner, i) =>
        {
            var edge = m_path[(i + 1) % m_path.Length] - corner;
            return corner + new Vector2(edge.Y, -edge.X).Normalized() * scale;
        }),
    ];

    protected override void OnStart()
    {
        var collider = Node.Require<PolygonCollider>();
        m_path = collider.Shape.Paths[0];
        collider.Shape = new Shape([ScalePath(m_scale), .. collider.Shape.Paths.Skip(1)]);
    }
}
