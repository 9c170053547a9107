using System.Runtime.CompilerServices;

namespace Ostrevel.Engine;

/// <summary>
/// Plays named states on its node and those below it. A clip changes only how nodes are drawn, never their
/// positions or scales, so it cannot disturb the rules or a tween. The first state plays whenever the animator is enabled.
/// </summary>
public sealed class Animator : Component
{
    private const string IdleState = "Idle";

    private sealed record AnimatorState(string Name, AnimationClip Clip, string? Next);

    /// <summary>The one state of each clip that an animator plays alone, shared by all the animators that play it.</summary>
    private static readonly ConditionalWeakTable<AnimationClip, AnimatorState[]> AloneStates = [];

    // Replaced whole when a state is added, so that animators that play one clip alone share their table.
    private AnimatorState[] states = [];

    // Most animators move their own node alone and answer no trigger: the tables are made only for those that need them.
    private Dictionary<string, string>? statesByTrigger;
    private Dictionary<string, Node?>? parts;
    private bool isOwnNodePosed;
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
    public static Animator Playing(AnimationClip clip) =>
        new Animator().Add(AloneStates.GetValue(clip, static clip => [new AnimatorState(IdleState, clip, null)]));

    /// <summary>Adds a state, which <paramref name="trigger"/> enters and which goes on to <paramref name="next"/> when its clip ends.</summary>
    public Animator Add(string state, AnimationClip clip, string? next = null, string? trigger = null)
    {
        Add([.. states, new AnimatorState(state, clip, next)]);
        return trigger is null ? this : On(trigger, state);
    }

    public Animator On(string trigger, string state)
    {
        (statesByTrigger ??= [])[trigger] = state;
        return this;
    }

    public bool Has(string state) => Named(state) is not null;

    /// <summary>Enters the state that the trigger leads to, or that has its name. A trigger that is neither does nothing.</summary>
    public void SetTrigger(string trigger) => Play(statesByTrigger?.GetValueOrDefault(trigger, trigger) ?? trigger);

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

    internal Node? Part(string name)
    {
        if (name == "")
        {
            isOwnNodePosed = true;
            return Node;
        }

        parts ??= [];
        return parts.TryGetValue(name, out var part) ? part : parts[name] = Node.Find(name);
    }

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

    protected internal override void OnEnable()
    {
        Node.Animator = this;
        (playing, fading) = ((states.Length > 0 ? states[0] : null, Now), default);
    }

    protected internal override void OnDisable()
    {
        Node.Animator = null;
        Relax();
    }

    private void Relax()
    {
        if (isOwnNodePosed)
            Node.Pose = Pose.Rest;
        if (parts is null)
            return;
        foreach (var (_, part) in parts)
            part?.Pose = Pose.Rest;
    }

    private Animator Add(AnimatorState[] table)
    {
        var clip = table[^1].Clip;

        // The parts below are found at the first frame that draws them; the room for them is made here, as the object is built.
        if (clip.PartsBelowCount > 0)
            (parts ??= []).EnsureCapacity(parts.Count + clip.PartsBelowCount);
        states = table;
        if (states.Length == 1)
            playing = (states[0], Now);
        return this;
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
