namespace Ostrevel.Engine;

/// <summary>Advances a world's tweens, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Revive(Tween tween)
    {
        if (!tweens.Contains(tween))
            tweens.Add(tween);
    }

    public void Advance(FrameClock time)
    {
        // What a completion starts begins in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (IsPlaying(tweens[i]))
                tweens[i].Advance(time);
        }

        tweens.RemoveAll(static tween => !IsPlaying(tween));
    }

    /// <summary>Real seconds until the first of them changes anything: 0 while one plays, else the end of the shortest delay.</summary>
    public double SecondsUntilDue(FrameClock time)
    {
        var due = double.PositiveInfinity;
        for (var i = 0; i < tweens.Count && due > 0; i++)
        {
            if (IsPlaying(tweens[i]))
                due = Math.Min(due, tweens[i].SecondsUntilDue(time));
        }

        return due;
    }

    /// <summary>Gives each node that a playing tween is scaling to a known end the scale at which it comes to rest: the last made wins, as it plays last.</summary>
    public void FindScalesAtEnd(Dictionary<Node, Vector2> into)
    {
        foreach (var tween in tweens)
        {
            if (IsPlaying(tween) && tween.TryScaleAtEnd(out var node, out var scale))
                into[node] = scale;
        }
    }

    public bool Any(Node node) => tweens.Exists(tween => IsPlaying(tween) && tween.Target?.Node == node);

    public bool AnyEnding(Node node) => tweens.Exists(tween => IsPlaying(tween) && tween.Target?.Node == node && double.IsFinite(tween.Length));

    public void Kill(Node node, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is not { Target: { } target } tween || target.Node != node || !IsPlaying(tween))
                continue;
            if (complete)
                tween.Complete();
            tween.Kill();
        }
    }

    public void KillWithin(PoolItem item)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target?.Node.PoolItem == item && !tween.IsNested)
                tween.Kill();
        }
    }

    public void CompleteAll()
    {
        foreach (var tween in tweens.FindAll(tween => IsPlaying(tween) && tween.Target is not { IsDestroyed: true }))
            tween.Complete();
    }

    private static bool IsPlaying(Tween tween) => !tween.IsDone && !tween.IsNested;
}
