namespace Ostrevel.Engine;

/// <summary>An object of the scene tree: a place, a size, children and components.</summary>
public sealed partial class Node : SceneObject
{
    /// <summary>
    /// The children of every node that has none, never added to: most nodes are leaves, and boards build thousands of
    /// them ahead, so a node makes a list of its own only when its first child joins it.
    /// </summary>
    private static readonly List<Node> NoChildren = [];

    private List<Node> children = NoChildren;
    private bool isDying;

    public Node(string name = "", Node? parent = null)
    {
        Name = name;
        RefuseOtherWorld(parent);
        Node = this;
        Parent = parent;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        JoinSiblings();
        parent?.Layout?.Arrange();
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order, back to front. Copy it before a loop that re-parents or destroys at once.</summary>
    public IReadOnlyList<Node> Children => children;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.Layout?.Arrange();
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => children;

    /// <summary>The pooled object that this node was built as a part of.</summary>
    internal PoolItem? PoolItem { get; set; }

    private List<Node> Siblings => Parent?.children ?? World.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || isDying)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Parent?.Layout?.Arrange();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping either its place in the world or its local values.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent || isDying)
            return;
        if (parent is not null && (parent.isDying || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{Path}\" cannot hang under \"{parent.Path}\".");
        RefuseOtherWorld(parent);

        var placement = keepWorld ? (Position, Rotation, LossyScale) : default;
        Detach();
        Parent = parent;
        JoinSiblings();
        FitToParent();
        if (keepWorld)
            (Position, Rotation, LossyScale) = placement;
        RefreshActivity();
        parent?.Layout?.Arrange();
    }

    /// <summary>The path is read only for the message: a node is moved in most frames of play, and it would be a new string each time.</summary>
    private void RefuseOtherWorld(Node? parent)
    {
        if (parent is not null && parent.World != World)
            throw new InvalidOperationException($"May not put a node under a node of another world: \"{Path}\" under \"{parent.Path}\".");
    }

    /// <summary>True for <paramref name="ancestor"/> itself and all below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first node of that name below this one, active or not.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }

        return null;
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        RefreshActivity();
        foreach (var component in components)
            component.DestroyNow();
        DestroyChildren();
        IsDestroyed = true;
        Detach();
    }

    public override string ToString() => Path;

    private void JoinSiblings()
    {
        if (Parent is { } parent && parent.children == NoChildren)
            parent.children = [];
        Siblings.Add(this);
    }

    private void Detach()
    {
        Siblings.Remove(this);
        if (Parent is { isDying: false })
            Parent.Layout?.Arrange();
    }

    private void RefreshActivity()
    {
        var active = ActiveSelf && !isDying && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        // The whole branch changes before any hook runs, so that a hook may start routines on its children.
        SpreadActivity(active);
        AnnounceActivity();
    }

    private void SpreadActivity(bool active)
    {
        ActiveInHierarchy = active;
        foreach (var child in children)
        {
            if (child.ActiveSelf && !child.isDying)
                child.SpreadActivity(active);
        }
    }

    private void AnnounceActivity()
    {
        foreach (var component in components)
        {
            component.RefreshLiveness();
            if (!ActiveInHierarchy)
                component.StopAllRoutines();
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.AnnounceActivity();

            // A hook may have taken the child away.
            if (i >= children.Count || children[i] != child)
                i--;
        }
    }
}
