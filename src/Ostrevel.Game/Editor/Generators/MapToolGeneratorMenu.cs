/*
 * Edits the scripted drops of plain generators, with a row for each generator and a tile for each
 * drop. Clicking a tile stores its cell and index in the selection; a piece tile or number key
 * then writes that piece to the sub-map at the stored place. Rows are rebuilt after each step,
 * because tiles take their picture and mark only when built. The base class keeps the list of
 * generators and calls BuildRow for each.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The first seven drops of each plain generator. An entry is chosen, and then its piece by a click or by the keys 1 to 6.</summary>
public sealed class MapToolGeneratorMenu : GeneratorPanel
{
    private const float TileSide = 36;

    /// <summary>
    /// Null while no entry is chosen; piece clicks and number keys then do nothing.
    /// </summary>
    private (MapToolSlot Generator, int Index)? selected;

    /// <summary>The cell of the chosen entry, while the panel is shown.</summary>
    public MapToolSlot? Highlighted => IsLive ? selected?.Generator : null;

    public Node Build() => ToolKit.Stack(
        ToolKit.Heading("First drops: choose an entry, then a piece or 1 to 6", MapToolMainMenu.PageWidth),
        Layout.Of("Script", new Layout { Spacing = new Vector2(14), Align = Anchors.Top },
            ToolKit.List(ObjGeneratorListContent, 296, 340),
            Layout.Grid(MapData.MaxBlockColor, 2, BrushKeys.Drops.Select(code => PictureTile.Create(code, tile => OnPressSelectBlock(tile.Key), TileSide).Node))))
        .Hidden().Having(this);

    public override void Reset()
    {
        // The base rebuilds the rows while the old selection still stands, which does no harm: its
        // list is empty by then, so no row is built.
        base.Reset();
        selected = null;
    }

    public override void RefreshGenerator()
    {
        // Dropped once the cell has lost its generator; otherwise a generator placed there later
        // would start with an entry already chosen.
        if (selected is { Generator.isGenerator: false })
            selected = null;
        base.RefreshGenerator();
    }

    /// <summary>
    /// Highlighted depends on whether the panel is shown, so the chosen cell is redrawn when the
    /// panel appears and again when it goes.
    /// </summary>
    protected override void OnEnable() => selected?.Generator.Refresh();

    protected override void OnDisable()
    {
        if (Editor.IsLive)
            selected?.Generator.Refresh();
    }

    protected override void OnUpdate()
    {
        for (var colour = 1; colour <= MapData.MaxBlockColor; colour++)
        {
            // The digit keys follow one another: colour 3 is key D3 and gives the code N3.
            if (Input.WasPressed(Key.D0 + colour))
                OnPressSelectBlock($"N{colour}");
        }
    }

    protected override string Kind => "generator";

    protected override bool HasGenerator(MapToolSlot slot) => slot.isGenerator;

    protected override Node BuildRow(MapToolSlot slot, int generatorNo) => Layout.Row(2,
    [
        ToolKit.Text($"{generatorNo}", 24, TextAlign.Center),
        .. Editor.Map.dicGeneratorDropBlock[slot.boardPosition].dropBlocks.Select((drop, index) =>
        {
            var entry = PictureTile.Create($"Drop {generatorNo}.{index}", _ => OnPressSelectGeneratorDropList(slot, index), TileSide);
            entry.Show(drop.IsRandom ? "" : drop.Code);
            entry.IsMarked = selected == (slot, index);
            return entry.Node;
        }),
    ]);

    private void OnPressSelectGeneratorDropList(MapToolSlot generator, int index)
    {
        selected = (generator, index);
        RebuildRows();
        // The board is redrawn too, as the highlight may have moved to another cell.
        Editor.RefreshBoard();
    }

    private void OnPressSelectBlock(string code)
    {
        if (selected is not var (generator, index))
            return;
        Editor.Map.SetGeneratorDropBlock(generator.boardPosition, index, code);
        RebuildRows();
    }
}
