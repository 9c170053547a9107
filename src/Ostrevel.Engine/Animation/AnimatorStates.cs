namespace Ostrevel.Engine;

/// <summary>
/// An animator's states, each with its clip and the state that follows it, and the triggers that lead to them. Adding
/// gives a new table, so that one table, made once, serves every animator of a kind: objects are built many at a
/// time ahead of their use, and each would otherwise hold its own copy.
/// </summary>
public sealed class AnimatorStates
{
    public static readonly AnimatorStates None = new([], []);

    private AnimatorStates(State[] states, (string Trigger, string State)[] triggers) => (List, Triggers) = (states, triggers);

    internal State[] List { get; }

    /// <summary>How many nodes below the animator's own the clips move, counted once for each clip.</summary>
    internal int PartsBelowCount => List.Sum(state => state.Clip.PartsBelowCount);

    private (string Trigger, string State)[] Triggers { get; }

    /// <summary>Adds a state, which <paramref name="trigger"/> enters and which goes on to <paramref name="next"/> when its clip ends.</summary>
    public AnimatorStates Add(string state, AnimationClip clip, string? next = null, string? trigger = null)
    {
        var added = new AnimatorStates([.. List, new State(state, clip, next)], Triggers);
        return trigger is null ? added : added.On(trigger, state);
    }

    /// <summary>Makes <paramref name="trigger"/> enter <paramref name="state"/>, in place of any state that it entered before.</summary>
    public AnimatorStates On(string trigger, string state) =>
        new(List, [.. Triggers.Where(pair => pair.Trigger != trigger), (trigger, state)]);

    /// <summary>The state that the trigger leads to, or else the trigger itself, as a state's own name enters it.</summary>
    internal string Entered(string trigger)
    {
        foreach (var pair in Triggers)
        {
            if (pair.Trigger == trigger)
                return pair.State;
        }

        return trigger;
    }

    internal State? Named(string name)
    {
        foreach (var state in List)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    internal sealed record State(string Name, AnimationClip Clip, string? Next);
}
