namespace Ostrevel.Engine;

/// <summary>What a node inherits for its place in the drawing order, which the pointer follows too.</summary>
internal readonly record struct Placement(Camera Camera, SortingLayer Layer, int Order)
{
    public const int SequenceBits = 24;

    private const int OrderBits = 24;
    private const int LayerBits = 4;

    public static Placement Root => new(Camera.Main, SortingLayer.Default, 0);

    /// <summary>The placement of a node, inherited down its whole line of parents.</summary>
    public static Placement Inherited(Node node) => (node.Parent is { } parent ? Inherited(parent) : Root).Of(node);

    public Placement Of(Node node) => new(node.Camera ?? Camera, node.SortingLayer ?? Layer, Order + node.SortingOrder);

    /// <summary>Sorts by camera, layer, order and last the place in the tree.</summary>
    public long Key(int sequence) =>
        ((((long)Camera.Depth << LayerBits) + (long)Layer << OrderBits) + Order + (1 << OrderBits - 1) << SequenceBits) + sequence;
}
