using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrevel.Engine;

/// <summary>A component's hooks; those before <see cref="Create"/> are called by the world on all who override them.</summary>
internal enum Hook
{
    Update,
    LateUpdate,
    FixedStep,
    EndOfFrame,
    Pause,
    Resume,
    Quit,
    Create,
    Start,
    Enable,
    Disable,
    Spawn,
    Despawn,
    Destroy,
}

/// <summary>Calls the world-wide hooks in the components' order of creation.</summary>
internal sealed class Hooks
{
    private static readonly Hook[] WorldWide = [.. Enum.GetValues<Hook>().Where(hook => hook < Hook.Create)];
    private static readonly Hook[] PerFrame = [Hook.Update, Hook.LateUpdate, Hook.FixedStep, Hook.EndOfFrame];
    private static readonly ConcurrentDictionary<Type, Hook[]> OverriddenByType = SharedTable.Make<Type, Hook[]>();
    private static readonly ConcurrentDictionary<Type, bool> TellsWhenNeededByType = SharedTable.Make<Type, bool>();

    private readonly List<Component?>[] listeners = [.. WorldWide.Select(_ => new List<Component?>())];
    private readonly Queue<Component> awaitingStart = new();
    private bool anyDestroyed;

    /// <summary>Some component has left its place in a list for the back of it.</summary>
    private bool anyLeft;

    public void Register(Component component)
    {
        foreach (var hook in OverriddenByType.GetOrAdd(component.GetType(), OverriddenBy))
            listeners[(int)hook].Add(component);
    }

    public void AwaitStart(Component component) => awaitingStart.Enqueue(component);

    public bool HasPendingStart => awaitingStart.Count > 0;

    /// <summary>Whether a live component runs a per-frame hook that does not tell the engine when it is next due.</summary>
    public bool AnyPolling()
    {
        foreach (var hook in PerFrame)
        {
            foreach (var component in listeners[(int)hook])
            {
                if (component is { IsLive: true } && !TellsItsDue(component) && !TellsWhenNeeded(component))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Real seconds until the earliest that a live component's per-frame hooks tell that they are needed
    /// (<see cref="ITellsWhenNeeded"/>). One that fails to tell is asked for the next frame, where its hooks run and
    /// their fault goes to the log.
    /// </summary>
    public double SecondsUntilNeeded()
    {
        var due = double.PositiveInfinity;
        foreach (var hook in PerFrame)
        {
            foreach (var component in listeners[(int)hook])
            {
                if (component is { IsLive: true } and ITellsWhenNeeded needed && TellsWhenNeeded(component))
                    due = Math.Min(due, ToldTime.Ask(needed, static teller => teller.SecondsUntilNeeded()));
                if (due <= 0)
                    return 0;
            }
        }

        return due;
    }

    public void NoteDestroyed() => anyDestroyed = true;

    /// <summary>
    /// Puts an object taken from its pool at the back of the order, where a new one would be, and keeps it from the
    /// hooks until the next one that the world calls, as a new one waits for its start. Kept in its old place, a reused
    /// object would move before those made after it, and a game would go on otherwise for what its pools went through.
    /// </summary>
    public void Rejoin(Component component)
    {
        foreach (var hook in OverriddenByType.GetOrAdd(component.GetType(), OverriddenBy))
        {
            var components = listeners[(int)hook];
            components[components.IndexOf(component)] = null;
            components.Add(component);
            anyLeft = true;
        }

        component.AwaitsTurn = true;
        awaitingStart.Enqueue(component);
    }

    public void StartPending()
    {
        while (awaitingStart.TryDequeue(out var component))
        {
            component.AwaitsTurn = false;
            if (!component.IsLive || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Call(Hook.Start);
        }
    }

    public void Run(Hook hook)
    {
        StartPending();
        var components = listeners[(int)hook];
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsLive: true, HasStarted: true, AwaitsTurn: false } component)
                component.Call(hook);
        }
    }

    public void DropDestroyed()
    {
        if (!anyDestroyed && !anyLeft)
            return;
        anyDestroyed = anyLeft = false;
        foreach (var components in listeners)
            components.RemoveAll(static component => component is null or { IsDestroyed: true });
    }

    /// <summary>An engine's component that answers for its hooks; a game's type made from one may add hooks of its own.</summary>
    private static bool TellsItsDue(Component component) => component is ITellsDue && component.GetType().Assembly == typeof(Hooks).Assembly;

    private static bool TellsWhenNeeded(Component component) => component is ITellsWhenNeeded && TellsWhenNeededByType.GetOrAdd(component.GetType(), TellsForAllHooks);

    /// <summary>Whether the type's answer is given where its last per-frame hook is, or below it.</summary>
    private static bool TellsForAllHooks(Type type)
    {
        var teller = type.GetMethod(nameof(ITellsWhenNeeded.SecondsUntilNeeded), BindingFlags.Instance | BindingFlags.Public, [])?.DeclaringType
            ?? type.GetInterfaceMap(typeof(ITellsWhenNeeded)).TargetMethods[0].DeclaringType!;
        return OverriddenByType.GetOrAdd(type, OverriddenBy).Where(PerFrame.Contains).All(hook => HookMethod(type, hook)!.DeclaringType!.IsAssignableFrom(teller));
    }

    private static MethodInfo? HookMethod(Type type, Hook hook)
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        return hook is Hook.Pause or Hook.Resume
            ? type.GetMethod(nameof(Component.OnPause), AnyInstance, [typeof(bool)])
            : type.GetMethod($"On{hook}", AnyInstance, []);
    }

    private static Hook[] OverriddenBy(Type type) => Array.FindAll(WorldWide, hook => HookMethod(type, hook)!.DeclaringType != typeof(Component));
}
