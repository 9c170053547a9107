/*
 * Shows a row for each special generator, with an odds field for each droppable item and their
 * total. An edit goes to the sub-map first; the field and the total are then filled from the
 * stored odds. The total is only a signal by colour: odds that do not add up to 100 are stored all
 * the same.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The odds, in percent, of each item that a special generator can drop.</summary>
public sealed class MapToolGeneratorSpecialMenu : GeneratorPanel
{
    private const int Whole = 100;

    public Node Build() => ToolKit.Stack(
        ToolKit.Heading("Odds of each special generator, in percent", MapToolMainMenu.PageWidth),
        ToolKit.List(ObjGeneratorListContent, MapToolMainMenu.PageWidth - 4, 340)).Having(this);

    protected override string Kind => "special generator";

    protected override bool HasGenerator(MapToolSlot slot) => slot.isGeneratorSpecial;

    protected override Node BuildRow(MapToolSlot slot, int generatorNo)
    {
        // Fields and drops are paired by index, so this list needs an entry for each name in
        // blockListNames, in the same order.
        var drops = Editor.Map.dicGeneratorSpecialDropBlock[slot.boardPosition].dropBlocks;
        var TextTotalProb = ToolKit.Text("", 52, TextAlign.Center);
        RefreshTotalProb();
        return Layout.Of("Generator", new Layout { Spacing = new Vector2(4), Padding = new Insets(0, 0, 0, 14) },
            Layout.Column(0, ToolKit.Text($"No. {generatorNo}", 52, TextAlign.Center, 13), TextTotalProb),
            Layout.Grid(MapData.MaxBlockColor, 3, LevelTables.blockListNames.Select(Item)));

        Node Item(string name, int index)
        {
            // Declared ahead of its value because the callback below writes back to the field
            // itself.
            InputField field = null!;
            field = ToolKit.Field($"Odds {generatorNo} {name}", 44, text =>
            {
                // Text that gives no number, or a negative one, is stored as 0, and the field then
                // shows that 0.
                Editor.Map.SetGeneratorSpecialDropBlock(slot.boardPosition, index, name, Math.Max(0, ToolKit.Number(text) ?? 0));
                field.Show(drops[index].prob);
                RefreshTotalProb();
            });
            field.Show(drops[index].prob);
            return Layout.Row(2, Image.Create(BrushPictures.Find(name), ToolKit.RowHeight), field);
        }

        void RefreshTotalProb()
        {
            // Summed as long, since a sum of ints throws when it overflows. Odds of 60 and 30 show
            // 90% in the alert colour.
            var total = drops.Sum(drop => (long)drop.prob);
            (TextTotalProb.Text, TextTotalProb.Color) = ($"{total}%", total == Whole ? Color.White : ToolKit.Alert);
        }
    }
}
