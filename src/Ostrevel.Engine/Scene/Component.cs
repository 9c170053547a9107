using System.Diagnostics.CodeAnalysis;

namespace Ostrevel.Engine;

/// <summary>Behaviour on a node. An exception in a hook is logged and ends only that call.</summary>
public abstract class Component : SceneObject
{
    private RoutineHost? routines;

    /// <summary>A disabled component gets no updates, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsLive { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Taken from its pool in this frame: like a new component, it has no hook before the next one called.</summary>
    internal bool AwaitsTurn { get; set; }

    private bool IsCreated { get; set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Runs a routine at once to its first wait. It ends when the node is deactivated, returned to its pool or destroyed.</summary>
    public RoutineHandle StartRoutine(Routine routine) => CanHostRoutines ? Routines.Start(routine, this) : RoutineHandle.Ended;

    /// <summary>
    /// Runs a routine as <see cref="StartRoutine"/> does, but gives no handle, so that the world can run it on one that
    /// an ended routine has left: for one that is started often, and is stopped only with all the others.
    /// </summary>
    public void Launch(Routine routine)
    {
        if (CanHostRoutines)
            Routines.Launch(routine, this);
    }

    /// <summary>Stops them all. A host left with none goes back to the world, for the next component that starts one.</summary>
    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        routines.StopAll();
        if (!routines.IsIdle)
            return;
        World.Routines.ShelveHost(routines);
        routines = null;
    }

    /// <summary>
    /// Calls <paramref name="action"/> after a delay, as one of this component's routines. It gives no handle, so that
    /// the engine can reuse what it waits with; to stop one call alone, start <see cref="Wait.Then"/> as a routine.
    /// </summary>
    public void After(float seconds, Action action)
    {
        if (CanHostRoutines)
            Routines.After(seconds, action, this);
    }

    private bool CanHostRoutines => !IsDestroyed && Node.ActiveInHierarchy;

    private RoutineHost Routines => routines ??= World.Routines.RentHost(World);

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshLiveness();
        StopAllRoutines();
        Call(Hook.Destroy);
        Node.Forget(this);
        World.Hooks.NoteDestroyed();
    }

    internal void Create(Node node)
    {
        Node = node;
        World.Hooks.Register(this);
        Call(Hook.Create);
        IsCreated = true;
        RefreshLiveness();
    }

    internal void RefreshLiveness()
    {
        var live = IsCreated && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live && !HasStarted)
            World.Hooks.AwaitStart(this);
        Call(live ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.EndOfFrame: OnEndOfFrame(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Spawn: OnSpawn(); break;
                case Hook.Despawn: OnDespawn(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Runs inside the call that adds the component, whether or not the node is active.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs once, later than the creation and before the first update, and only while live.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnEndOfFrame() { }

    /// <summary>The object was taken from its pool.</summary>
    protected internal virtual void OnSpawn() { }

    /// <summary>The object is going back to its pool.</summary>
    protected internal virtual void OnDespawn() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>An exception ended one of its routines, and went to the log. Its other routines go on.</summary>
    protected internal virtual void OnRoutineFailed() { }
}
