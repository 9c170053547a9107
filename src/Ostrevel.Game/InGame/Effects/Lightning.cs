/*
 * Draws a jagged line whose ends stick to two nodes and whose bends are rolled anew about twenty
 * times a second. CreateLightning hands over the nodes and sizes the arrays; OnUpdate then moves
 * the ends, rolls the bends when due and writes the points. Remove, called from outside or by
 * OnUpdate once a node is missing or inactive, fades the line out and destroys it.
 */
namespace Ostrevel.Game;

/// <summary>A flickering line between two objects, which follows them until one of them goes.</summary>
public sealed class Lightning : Component
{
    /// <summary>New bends a second.</summary>
    private const float frequency = 20;

    /// <summary>How far a bend may stray, as a part of the line's length.</summary>
    private const float Jaggedness = 0.1f;
    private const float FadeTime = 0.2f;

    /// <summary>What the line joins. Taking either away ends it.</summary>
    public Node? start, end;

    private LineRenderer line = null!;
    private Vector2[] bendPoint = [];
    /// <summary>
    /// Lets the first update roll the bends without waiting.
    /// </summary>
    private double lastTime = double.NegativeInfinity;
    private bool destroing;

    public static Lightning CreateLightning(int bend, Node start, Node end, Color color)
    {
        var lightning = ContentAssistant.main.GetItem("Lightning").Under(BoardManager.main.slotGroup).Require<Lightning>();
        (lightning.start, lightning.end, lightning.bendPoint) = (start, end, new Vector2[bend]);
        (lightning.line.Points, lightning.line.Color) = (new Vector2[bend + 2], color);
        return lightning;
    }

    public void Remove()
    {
        // OnUpdate calls this again on each update while the line fades, so only the first call
        // may start the tween.
        if (destroing)
            return;

        destroing = true;
        Node.TweenFade(0, FadeTime).OnComplete(() => Node.Destroy());
    }

    protected override void OnCreate() => line = Node.Require<LineRenderer>();

    protected override void OnUpdate()
    {
        if (start is not { ActiveInHierarchy: true } || end is not { ActiveInHierarchy: true })
        {
            Remove();
            return;
        }

        var points = line.Points;
        // A fading line keeps its last ends.
        if (!destroing)
            (points[0], points[^1]) = (Node.WorldToLocal(start.Position), Node.WorldToLocal(end.Position));

        if (Time.Now > lastTime + 1 / frequency)
            Rebend(Vector2.Distance(points[0], points[^1]) * Jaggedness);

        // With 3 bends the bases lie at 1/4, 1/2 and 3/4 of the line. Offsets outlast the update,
        // so bends travel with the ends between rolls.
        for (var i = 0; i < bendPoint.Length; i++)
            points[i + 1] = Vector2.Lerp(points[0], points[^1], (i + 1f) / (bendPoint.Length + 1)) + bendPoint[i];
    }

    private void Rebend(float reach)
    {
        lastTime = Time.Now;
        foreach (ref var offset in bendPoint.AsSpan())
            offset = new Vector2(Rng.Decor.Range(-reach, reach), Rng.Decor.Range(-reach, reach));
    }
}
