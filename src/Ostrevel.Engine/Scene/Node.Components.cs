namespace Ostrevel.Engine;

public sealed partial class Node
{
    // Replaced whole on every change, so that hooks may add and remove components during a loop over them.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component and runs its creation hook; what its initialiser set is there by then.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"May not add a component to multiple nodes: the {component.GetType().Name} for \"{Path}\" is on \"{component.Node.Path}\" already.");
        if (component.World != World)
            throw new InvalidOperationException($"May not add a component of one world to \"{Path}\", a node of another.");
        components = [.. components, component];
        component.Create(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>A component that the node is built to have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The nearest on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveSelf)
            return null;
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>(includeInactive);
        return found;
    }

    /// <summary>All on this node and below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>All on this node and below it, in place of what <paramref name="found"/> held, for a caller that keeps the list.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        found.Clear();
        Collect(found, includeInactive);
    }

    internal void Forget(Component component)
    {
        // A destroyed node keeps its list, so that late callers get a destroyed component and not an exception.
        if (!isDying)
            components = Array.FindAll(components, other => other != component);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        if (!includeInactive && !ActiveSelf)
            return;
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
            child.Collect(found, includeInactive);
    }
}
