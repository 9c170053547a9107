namespace Ostrevel.Game.Editor;

/// <summary>One row for each generator of a kind. They are numbered in the order of their placing, or of their cells after a load.</summary>
public abstract class GeneratorPanel : Component
{
    private readonly List<MapToolSlot> generators = [];

    protected static MapToolManager Editor => MapToolManager.Instance;

    protected Node ObjGeneratorListContent { get; } = Layout.Of("Generators", new Layout { Columns = 1, Spacing = new Vector2(4), Padding = new Insets(3) });

    /// <summary>From 1; 0 for a cell without such a generator.</summary>
    public int NumberOf(MapToolSlot slot) => generators.IndexOf(slot) + 1;

    public virtual void Reset()
    {
        generators.Clear();
        RebuildRows();
    }

    /// <summary>Follows the generators that the sub-map has gained or lost.</summary>
    public virtual void RefreshGenerator()
    {
        var added = MapBoardData.Positions.Select(cell => Editor.SlotAt(cell.x, cell.y)).Where(HasGenerator).Except(generators).ToList();
        generators.AddRange(added);
        if (generators.RemoveAll(slot => !HasGenerator(slot)) + added.Count > 0)
            RebuildRows();
    }

    protected void RebuildRows()
    {
        ObjGeneratorListContent.DestroyChildren();
        if (generators.Count == 0)
            ObjGeneratorListContent.With(ToolKit.Hint($"No {Kind} on this sub-map yet: choose it above, then click a cell.", 280));
        ObjGeneratorListContent.With(generators.Select(slot => BuildRow(slot, NumberOf(slot))));
    }

    /// <summary>What the panel's generators are called.</summary>
    protected abstract string Kind { get; }

    protected abstract bool HasGenerator(MapToolSlot slot);

    protected abstract Node BuildRow(MapToolSlot slot, int generatorNo);
}
