namespace Ostrevel.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>A change over time. It plays from the moment it is made, and dies with its target.</summary>
public abstract partial class Tween : IWaitable
{
    public const int Forever = -1;

    private float delay;
    private int loops = 1;
    private int cycle;
    private double elapsed;
    private bool isUnscaled;
    private Action? onUpdate;
    private Action? onComplete;

    /// <summary>Its target's world, whichever world is current when it is made, as it runs on that world's clock.</summary>
    private readonly World world;

    private protected Tween(SceneObject? target, float duration)
    {
        (world, Target, Duration) = (target?.World ?? World.Current, target, duration);
        world.Tweens.Add(this);
    }

    /// <summary>Of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Completed or killed.</summary>
    public bool IsDone { get; private set; }

    internal SceneObject? Target { get; private protected set; }

    internal bool SharesWorldWith(Tween other) => world == other.world;

    /// <summary>A sequence plays it, not the world.</summary>
    internal bool IsNested { get; set; }

    internal bool HasBegun { get; private set; }

    internal float Delay => delay;

    internal double Length => loops == Forever ? double.PositiveInfinity : Duration * loops;

    /// <summary>Plays one loop, so that it ends where its end value is.</summary>
    private protected bool PlaysOnce => loops == 1;

    /// <summary>
    /// The node whose scale it takes to an end value known now, and that value: where the node comes to rest once it
    /// ends. A tween whose end is yet to be read, or that loops, has none.
    /// </summary>
    internal virtual bool TryScaleAtEnd(out Node node, out Vector2 scale)
    {
        (node, scale) = (null!, default);
        return false;
    }

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    private protected LoopType LoopType { get; private set; }

    public Tween SetEase(Ease ease) => Setting(Curve = ease);

    public Tween SetDelay(float seconds) => Setting(delay = seconds);

    public Tween SetLoops(int count, LoopType type = LoopType.Restart) => Setting((loops, LoopType) = (count, type));

    /// <summary>Ignores the time scale.</summary>
    public Tween SetUnscaled() => Setting(isUnscaled = true);

    /// <summary>Names the object that it dies with and is killed by.</summary>
    public Tween SetTarget(SceneObject target) =>
        target.World == world ? Setting(Target = target) : throw new InvalidOperationException("May not give a tween a target of another world.");

    /// <summary>Takes the given value as a distance from the current one.</summary>
    public virtual Tween SetRelative() => this;

    /// <summary>Jumps to the given value now, and goes from there to the current one.</summary>
    public virtual Tween From() => this;

    public Tween OnUpdate(Action callback) => Setting(onUpdate = callback);

    public Tween OnComplete(Action callback) => Setting(onComplete = callback);

    /// <summary>Ends it where it is; no completion is called.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and calls the completion. An endless tween plays on.</summary>
    public void Complete()
    {
        if (!IsDone && loops != Forever)
            Play(Length);
    }

    /// <summary>
    /// Plays it again as it was set up, from the value that it finds when its delay is over to <paramref name="to"/>,
    /// in so many seconds: for a tween that an object keeps and plays at each of its uses, where a new one would be
    /// made for each. One that is still playing starts over.
    /// </summary>
    public virtual Tween Replay(Vector2 to, float seconds) => throw new NotSupportedException($"A {GetType().Name} is not played again to a new value.");

    /// <summary>Plays it again from its first start value, also after it has ended.</summary>
    public void Restart()
    {
        if (HasBegun)
            Rewind();
        (elapsed, IsDone) = (0, false);
        world.Tweens.Revive(this);
    }

    /// <summary>Readies it to begin again, with so many seconds to a loop.</summary>
    private protected void Rearm(float seconds)
    {
        (Duration, elapsed, cycle, IsDone, HasBegun) = (seconds, 0, 0, false, false);
        world.Tweens.Revive(this);
    }

    /// <summary>
    /// Real seconds until it changes anything: the rest of its delay, or none while a scaled one stands still or its
    /// delay is not a number, which never ends.
    /// </summary>
    internal double SecondsUntilDue(FrameClock time)
    {
        if (float.IsNaN(delay))
            return double.PositiveInfinity;
        var waiting = Math.Max(delay - elapsed, 0);
        if (isUnscaled)
            return waiting;
        return time.Scale > 0 ? waiting / time.Scale : double.PositiveInfinity;
    }

    internal void Advance(FrameClock time)
    {
        if (Target is { IsDestroyed: true })
        {
            Kill();
            return;
        }

        elapsed += isUnscaled ? time.UnscaledDelta : time.Delta;
        if (elapsed >= delay)
            Play(elapsed - delay);
    }

    /// <summary>Shows the state at a time after the delay, and tells whether that is the end.</summary>
    internal bool Seek(double position)
    {
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }

        var hasEnded = Duration <= 0 || position >= Length - FrameClock.Tolerance;
        var newCycle = hasEnded ? Math.Max(loops - 1, 0) : (int)(position / Duration);
        if (newCycle != cycle)
            Wrap(backwards: IsBackwards(cycle));
        cycle = newCycle;

        var progress = hasEnded ? 1 : (float)(position / Duration - cycle);
        Show(IsBackwards(cycle) ? 1 - progress : progress, cycle);
        onUpdate?.Invoke();
        return hasEnded;
    }

    internal void Rewind()
    {
        cycle = 0;
        ShowStart();
    }

    internal void AnnounceCompletion() => onComplete?.Invoke();

    /// <summary>Reads the start value, when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <summary>Called between two loops.</summary>
    private protected virtual void Wrap(bool backwards) { }

    private protected virtual void ShowStart() => Show(0, 0);

    private protected abstract void Show(float progress, int cycle);

    private bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void Play(double position)
    {
        try
        {
            if (!Seek(position) || IsDone)
                return;
            IsDone = true;
            AnnounceCompletion();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    private Tween Setting<T>(T _) => this;
}
