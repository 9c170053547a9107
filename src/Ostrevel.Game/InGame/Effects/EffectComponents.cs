namespace Ostrevel.Game;

/// <summary>Plays a tween again at a fixed interval.</summary>
public sealed class DoTweenLoopAnimation(Func<Node, Tween> play, float delay) : Component
{
    protected override void OnStart() => StartRoutine(Repeat(play(Node)));

    private Routine Repeat(Tween tween)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            tween.Restart();
        }
    }
}

/// <summary>Gives all particles under a node their place in the drawing order.</summary>
public class ParticleEffectIncChildren : Component
{
    public SortingLayer sortingLayer = SortingLayer.Default;
    public int sortingOrder;

    protected override void OnStart() => Node.OnLayer(sortingLayer).Ordered(sortingOrder);
}

/// <summary>Particles that take their place in the drawing order, and remove themselves when they are over.</summary>
public sealed class ParticleEffect : ParticleEffectIncChildren
{
    public bool killAfterLifetime = true;

    protected override void OnStart()
    {
        base.OnStart();
        if (killAfterLifetime)
            Node.Destroy(Node.Require<ParticleSystem>().Length);
    }
}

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
