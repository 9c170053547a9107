using System.Runtime.CompilerServices;

namespace Ostrevel.Engine;

/// <summary>
/// Plays named states on its node and those below it. A clip changes only how nodes are drawn, never their
/// positions or scales, so it cannot disturb the rules or a tween. The first state plays whenever the animator is enabled.
/// </summary>
public sealed class Animator : Component, ITellsDue
{
    /// <summary>The one table of each clip that an animator plays alone, shared by all the animators that play it.</summary>
    private static readonly ConditionalWeakTable<AnimationClip, AnimatorStates> AloneStates = [];

    private AnimatorStates states = AnimatorStates.None;

    // Most animators move their own node alone: the table of the parts below it is made only for those that move them.
    private Dictionary<string, Node?>? parts;
    private bool isOwnNodePosed;
    private (AnimatorStates.State? State, double Since) playing;
    private (AnimatorStates.State? State, double Since) fading;
    private float fadeSeconds;

    /// <summary>Ignore the time scale.</summary>
    public bool Unscaled { get; init; }

    public string State => Current?.Name ?? "";

    /// <summary>Every state and its clip, in the order they were added.</summary>
    public IEnumerable<(string Name, AnimationClip Clip)> States => states.List.Select(state => (state.Name, state.Clip));

    /// <summary>False once a clip that does not loop has ended and holds its last pose.</summary>
    public bool IsPlaying => Current is { } state && (state.Clip.Loop || Now - playing.Since < state.Clip.Seconds);

    private double Now => Unscaled ? World.Time.UnscaledNow : World.Time.Now;

    private AnimatorStates.State? Current
    {
        get
        {
            while (playing.State is { Next: { } next, Clip: var clip } && Now - playing.Since >= clip.Seconds)
                playing = (states.Named(next), playing.Since + clip.Seconds);
            return playing.State;
        }
    }

    /// <summary>An animator that plays one clip.</summary>
    public static Animator Playing(AnimationClip clip) => Playing(AloneStates.GetValue(clip, static clip => AnimatorStates.None.Add("Idle", clip)));

    /// <summary>An animator that plays a table of states that others may share.</summary>
    public static Animator Playing(AnimatorStates states) => new Animator().With(states);

    /// <inheritdoc cref="AnimatorStates.Add"/>
    public Animator Add(string state, AnimationClip clip, string? next = null, string? trigger = null) => With(states.Add(state, clip, next, trigger));

    /// <inheritdoc cref="AnimatorStates.On"/>
    public Animator On(string trigger, string state) => With(states.On(trigger, state));

    public bool Has(string state) => states.Named(state) is not null;

    /// <summary>Enters the state that the trigger leads to, or that has its name. A trigger that is neither does nothing.</summary>
    public void SetTrigger(string trigger) => Play(states.Entered(trigger));

    /// <summary>Starts a state, if there is one of that name, <paramref name="skip"/> seconds into its clip.</summary>
    public void Play(string state, float skip = 0)
    {
        if (states.Named(state) is { } found)
            (playing, fading) = ((found, Now - skip), default);
    }

    public void CrossFade(string state, float seconds)
    {
        if (states.Named(state) is { } found)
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
        (playing, fading) = ((states.List.FirstOrDefault(), Now), default);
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

    private Animator With(AnimatorStates table)
    {
        // The parts below are found at the first frame that draws them; the room for them is made here, as the object is built.
        if (table.PartsBelowCount > states.PartsBelowCount)
            (parts ??= []).EnsureCapacity(table.PartsBelowCount);
        if (states.List.Length == 0 && table.List.Length > 0)
            playing = (table.List[0], Now);
        states = table;
        return this;
    }
}
