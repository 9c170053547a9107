namespace Ostrevel.Game;

/// <summary>
/// A part of an effect: a node of its own, as a picture that moves, or visuals with no place of their own, which are
/// drawn where the node that takes them is. An effect or a group draws such visuals from its own node while none of its
/// parts before them has a node, and each later run of them from one node after the last: the strokes come in the same
/// order as they would from a node each, and a board builds its effects by the thousand ahead of their use, where a
/// node costs more than the visuals that it would hold.
/// </summary>
public readonly struct Part
{
    private readonly Node? node;
    private readonly Component[]? visuals;
    private readonly string name;

    private Part(Node? node, Component[]? visuals, string name) => (this.node, this.visuals, this.name) = (node, visuals, name);

    /// <summary>Visuals drawn from the place of whatever holds them; <paramref name="name"/> is that of the node they take alone.</summary>
    public static Part Loose(string name, params Component[] visuals) => new(null, visuals, name);

    /// <summary>A node of its own; an absent one is skipped.</summary>
    public static implicit operator Part(Node? node) => new(node, null, "");

    /// <summary>The node of a component that has one, as a look made on its own node.</summary>
    public static implicit operator Part(Component? component) => component?.Node;

    /// <summary>Where something other than an effect holds it, a part of loose visuals takes a node of its own.</summary>
    public static implicit operator Node(Part part) => part.AsNode();

    public Node AsNode() => node ?? Add(new Node(name));

    /// <summary>
    /// Parts drawn in their order from one place: loose visuals, where all of them are, which the effect that takes them
    /// draws as it would draw each; else a group of them.
    /// </summary>
    public static Part Layered(params IEnumerable<Part> parts)
    {
        var all = parts.ToArray();
        if (all.Any(part => part.node is not null))
            return Compose(new Node(), all);
        return all.FirstOrDefault(part => part.visuals is not null) is { visuals: not null } first
            ? Loose(first.name, [.. all.SelectMany(part => part.visuals ?? [])])
            : default;
    }

    /// <summary>Hangs the parts under <paramref name="root"/> in their order, their loose visuals on it or on a node of theirs after the last that came before.</summary>
    public static Node Compose(Node root, IEnumerable<Part> parts)
    {
        Node? loose = root;
        foreach (var part in parts)
        {
            if (part.node is { } own)
            {
                own.Under(root);
                loose = null;
            }
            else if (part.visuals is not null)
            {
                part.Add(loose ??= new Node(part.name).Under(root));
            }
        }

        return root;
    }

    private Node Add(Node to)
    {
        foreach (var visual in visuals ?? [])
            to.Add(visual);
        return to;
    }
}
