namespace Ostrevel.Game;

/// <summary>An animation that is a component: while enabled it runs a factor from 0 to 1, and then disables itself.</summary>
public abstract class UITweener : Component
{
    public float duration = 1;
    public float delay;
    public Ease curve = Ease.Linear;
    public bool playsBackward;

    private float elapsed;

    public void ResetToBeginning()
    {
        elapsed = 0;
        Sample(playsBackward ? 1 : 0, isFinished: false);
    }

    public void Sample(float factor, bool isFinished) => OnUpdate(curve.Apply(Math.Clamp(factor, 0, 1)), isFinished);

    public abstract void SetStartToCurrentValue();

    public abstract void SetEndToCurrentValue();

    /// <summary>Starts the node's tweener of that type, adding one if need be. With no duration it jumps to its end.</summary>
    protected static T Begin<T>(Node go, float duration, Action<T> aim)
        where T : UITweener, new()
    {
        var tweener = go.GetOrAdd<T>();
        (tweener.duration, tweener.elapsed, tweener.Enabled) = (duration, 0, duration > 0);
        tweener.SetStartToCurrentValue();
        aim(tweener);
        if (duration <= 0)
            tweener.Sample(1, isFinished: true);
        return tweener;
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected sealed override void OnUpdate()
    {
        elapsed += Time.UnscaledDelta;
        if (elapsed < delay)
            return;

        var progress = duration > 0 ? (elapsed - delay) / duration : 1;
        Enabled = progress < 1;
        Sample(playsBackward ? 1 - progress : progress, isFinished: !Enabled);
    }
}

/// <summary>A tweener between two values of one property.</summary>
public abstract class UITweener<T>(T rest) : UITweener
{
    public T from = rest;
    public T to = rest;

    public abstract T value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;
}
