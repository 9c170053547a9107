namespace Ostrevel.Engine;

/// <summary>
/// Plays named states on its node and those below it. A clip changes only how nodes are drawn, never their
/// positions or scales, so it cannot disturb the rules or a tween. The first state plays whenever the animator is enabled.
/// </summary>
public sealed class Animator : Component, ITellsDue
{
    private sealed record AnimatorState(string Name, AnimationClip Clip, string? Next);

    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, string> statesByTrigger = [];
    private readonly Dictionary<string, Node?> parts = [];
    private (AnimatorState? State, double Since) playing;
    private (AnimatorState? State, double Since) fading;
    private float fadeSeconds;

    /// <summary>Ignore the time scale.</summary>
    public bool Unscaled { get; init; }

    public string State => Current?.Name ?? "";

    /// <summary>Every state and its clip, in the order they were added.</summary>
    public IEnumerable<(string Name, AnimationClip Clip)> States => states.Select(state => (state.Name, state.Clip));

    /// <summary>False once a clip that does not loop has ended and holds its last pose.</summary>
    public bool IsPlaying => Current is { } state && (state.Clip.Loop || Now - playing.Since < state.Clip.Seconds);

    private double Now => Unscaled ? World.Time.UnscaledNow : World.Time.Now;

    private AnimatorState? Current
    {
        get
        {
            while (playing.State is { Next: { } next, Clip: var clip } && Now - playing.Since >= clip.Seconds)
                playing = (Named(next), playing.Since + clip.Seconds);
            return playing.State;
        }
    }

    /// <summary>An animator that plays one clip.</summary>
    public static Animator Playing(AnimationClip clip) => new Animator().Add("Idle", clip);

    /// <summary>Adds a state, which <paramref name="trigger"/> enters and which goes on to <paramref name="next"/> when its clip ends.</summary>
    public Animator Add(string state, AnimationClip clip, string? next = null, string? trigger = null)
    {
        states.Add(new AnimatorState(state, clip, next));

        // The parts are found at the first frame that draws them; the room for them is made here, as the object is built.
        parts.EnsureCapacity(parts.Count + clip.PartCount);
        if (states.Count == 1)
            playing = (states[0], Now);
        return trigger is null ? this : On(trigger, state);
    }

    public Animator On(string trigger, string state)
    {
        statesByTrigger[trigger] = state;
        return this;
    }

    public bool Has(string state) => Named(state) is not null;

    /// <summary>Enters the state that the trigger leads to, or that has its name. A trigger that is neither does nothing.</summary>
    public void SetTrigger(string trigger) => Play(statesByTrigger.GetValueOrDefault(trigger, trigger));

    /// <summary>Starts a state, if there is one of that name, <paramref name="skip"/> seconds into its clip.</summary>
    public void Play(string state, float skip = 0)
    {
        if (Named(state) is { } found)
            (playing, fading) = ((found, Now - skip), default);
    }

    public void CrossFade(string state, float seconds)
    {
        if (Named(state) is { } found)
            (fading, playing, fadeSeconds) = ((Current, playing.Since), (found, Now), seconds);
    }

    internal Node? Part(string name) => parts.TryGetValue(name, out var part) ? part : parts[name] = name == "" ? Node : Node.Find(name);

    internal void StrikePose()
    {
        Relax();
        var state = Current;
        var weight = fading.State is null ? 1 : (float)Math.Min((Now - playing.Since) / fadeSeconds, 1);
        if (weight < 1)
            fading.State!.Clip.Apply(this, Now - fading.Since, 1 - weight);
        else
            fading = default;
        state?.Clip.Apply(this, Now - playing.Since, weight);
    }

    /// <summary>While its clip moves or a cross-fade lasts, the next frame; else the end of a clip that leads on to another.</summary>
    double ITellsDue.SecondsUntilDue(FrameClock time)
    {
        if (Current is not { } state || (!Unscaled && time.Scale <= 0))
            return double.PositiveInfinity;
        var age = Now - playing.Since;
        if ((fading.State is not null && age < fadeSeconds) || (state.Clip.Moves && (state.Clip.Loop || age < state.Clip.Seconds)))
            return 0;
        return state.Next is null ? double.PositiveInfinity : Math.Max(time.RealSecondsUntil(playing.Since + state.Clip.Seconds, Unscaled), 0);
    }

    protected internal override void OnEnable()
    {
        Node.Animator = this;
        (playing, fading) = ((states.FirstOrDefault(), Now), default);
    }

    protected internal override void OnDisable()
    {
        Node.Animator = null;
        Relax();
    }

    private void Relax()
    {
        foreach (var (_, part) in parts)
            part?.Pose = Pose.Rest;
    }

    private AnimatorState? Named(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }
}
