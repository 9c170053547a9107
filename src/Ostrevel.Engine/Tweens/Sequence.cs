/*
 * Plays tweens and calls by seeking them along a shared time line, forwards or backwards. The
 * building methods keep the steps sorted by start and stretch Duration; the base class then drives
 * Show, Wrap and ShowStart, which move shownTime through ShowLater and ShowEarlier. A child is
 * marked as nested, so the world's runner leaves it to the sequence.
 */
namespace Ostrevel.Engine;

/// <summary>Tweens, pauses and calls on one time line. Unless it is given a target, it takes that of its first tween.</summary>
public sealed class Sequence : Tween
{
    private sealed record Step(float Start, Tween? Tween, Action? Call)
    {
        public bool IsOver { get; set; }
    }

    private readonly List<Step> steps = [];
    private float lastAppended;
    private float shownTime;

    internal Sequence()
        : base(null, 0) => SetEase(Ease.Linear);

    public Sequence Append(Tween tween) => Insert(lastAppended = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppended, tween);

    public Sequence AppendInterval(float seconds)
    {
        // A Join after a pause starts with the pause: after 2 s of tweens and a 1 s pause, it
        // starts at 2.
        lastAppended = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(Duration, call);

    public Sequence InsertCallback(float time, Action call) => Add(new Step(time, null, call), time);

    public Sequence Insert(float time, Tween tween)
    {
        if (!tween.SharesWorldWith(this))
            throw new InvalidOperationException("May not put a tween of one world in a sequence of another.");
        tween.IsNested = true;
        Target ??= tween.Target;
        // Delay and length are read here, so they must be set on the tween before it is added.
        return Add(new Step(time + tween.Delay, tween, null), time + tween.Delay + (float)tween.Length);
    }

    private protected override void Wrap(bool backwards)
    {
        // Plays out the loop before any rewind, so that a frame that crosses its end still
        // completes the last steps.
        ShowTime(backwards ? 0 : Duration);
        if (LoopType != LoopType.Yoyo)
            ShowStart();
    }

    private protected override void ShowStart()
    {
        ShowEarlier(0);
        steps.ForEach(static step => step.IsOver = false);
    }

    private protected override void Show(float progress, int cycle) => ShowTime(Curve.Apply(progress) * Duration);

    private void ShowTime(float time)
    {
        if (time < shownTime)
            ShowEarlier(time);
        else
            ShowLater(time);
    }

    private void ShowLater(float time)
    {
        shownTime = time;
        for (var i = 0; i < steps.Count && steps[i].Start <= time && !IsDone; i++)
        {
            var step = steps[i];
            if (step.IsOver || step.Tween?.Target is { IsDestroyed: true })
                continue;
            // A call has no tween and is over at once. The mark comes before the callbacks, so one
            // that completes the sequence does not run this step again.
            step.IsOver = step.Tween?.Seek(time - step.Start) ?? true;
            if (!step.IsOver)
                continue;
            step.Tween?.AnnounceCompletion();
            step.Call?.Invoke();
        }
    }

    private void ShowEarlier(float time)
    {
        // Goes from last to first, so that where steps write the same value, the earliest one has
        // the last word.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            // HasBegun outlasts a loop, so the check against shownTime leaves out tweens that this
            // loop has not reached yet.
            if (steps[i] is not { Tween: { HasBegun: true } tween } step || step.Start > shownTime || step.Start + tween.Length < time)
                continue;
            if (time <= step.Start)
                tween.Rewind();
            else
                tween.Seek(time - step.Start);
            step.IsOver = false;
        }

        shownTime = time;
    }

    private Sequence Add(Step step, float end)
    {
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = Math.Max(Duration, end);
        return this;
    }
}
