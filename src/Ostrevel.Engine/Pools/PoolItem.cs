namespace Ostrevel.Engine;

/// <summary>One object of a pool, and what its template built it of.</summary>
internal sealed class PoolItem
{
    public PoolItem(SpawnPool pool, string template, Node root, Stack<PoolItem> shelf)
    {
        Pool = pool;
        Template = template;
        Root = root;
        Shelf = shelf;
        Components = [.. root.GetAllInChildren<Component>(includeInactive: true)];
        BuiltAs = (root.LocalPosition, root.LocalScale, root.LocalRotation, root.Alpha, root.SortingOrder);
        Claim(root);
    }

    public SpawnPool Pool { get; }

    public Node Root { get; }

    public Stack<PoolItem> Shelf { get; }

    /// <summary>What it stands for now: the template it was built from, or the one of its kin that it was dyed into last.</summary>
    public string Template { get; set; }

    public Component[] Components { get; }

    public bool IsSpawned { get; set; }

    /// <summary>When a delayed return is due.</summary>
    public double ReturnTime { get; set; } = double.PositiveInfinity;

    private (Vector2, Vector2, float, float, int) BuiltAs { get; }

    public void ResetRoot() => (Root.LocalPosition, Root.LocalScale, Root.LocalRotation, Root.Alpha, Root.SortingOrder) = BuiltAs;

    /// <summary>Takes the place in the world's order of hooks that a new object would have.</summary>
    public void Rejoin()
    {
        foreach (var component in Components)
        {
            if (!component.IsDestroyed)
                component.World.Hooks.Rejoin(component);
        }
    }

    public void Announce(Hook hook)
    {
        foreach (var component in Components)
        {
            if (!component.IsDestroyed)
                component.Call(hook);
        }
    }

    private void Claim(Node node)
    {
        node.PoolItem = this;
        node.ChildList.ForEach(Claim);
    }
}
