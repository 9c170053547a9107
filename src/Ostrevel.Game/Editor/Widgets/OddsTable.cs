/*
 * Edits an array of percentages in place, without keeping a copy. The odds delegate is called anew
 * for each read and write, so it must return the live array, in the order of the picture keys.
 * Buttons and typed text both go through Set, which writes one element and then has Refresh redraw
 * the rows and the graph.
 */
namespace Ostrevel.Game.Editor;

/// <summary>Percentages, one row for each picture, with their total and a stacked bar when they are meant to make 100.</summary>
public sealed class OddsTable : Component
{
    public const float UnusedAlpha = 0.2f;

    private const int Whole = 100;
    private const float BarWidth = 440;

    /// <summary>
    /// Indexed by row, so a key beyond the last colour throws while its row is built.
    /// </summary>
    private static readonly ImmutableArray<int> BarColours = [0xf5304f, 0xff8c1f, 0xffd92b, 0x4cc93a, 0x2ea4ff, 0xb04cf0];

    private readonly Func<int[]> odds;
    private readonly List<(Image Picture, InputField Input, Fill Bar)> rows = [];
    private readonly Label TextTotalProb = ToolKit.Text("", 70, TextAlign.Right, 18);
    private readonly Node groupGraph = ToolKit.Plate(ToolKit.Sunken, BarWidth, 18).Having(new Mask { CornerRadius = ToolKit.Corner });

    private OddsTable(Func<int[]> odds) => this.odds = odds;

    public static OddsTable Create(string name, IEnumerable<string> pictureKeys, Func<int[]> odds, bool hasTotal = true)
    {
        var table = new OddsTable(odds);
        var grid = Layout.Of("Odds", new Layout { Columns = 3, Spacing = new Vector2(18, 8) }, pictureKeys.Select((key, index) => table.BuildRow($"{name} {index}", key, index)));
        var total = ToolKit.Row(table.groupGraph, table.TextTotalProb);
        total.SetActive(hasTotal);
        return ToolKit.Stack(grid, total).Add(table);
    }

    public void Refresh()
    {
        foreach (var (row, value) in rows.Zip(odds()))
        {
            row.Input.Show(value);
            row.Picture.Color = Color.White.WithAlpha(value == 0 ? UnusedAlpha : 1);
        }

        CalculateGraph();
    }

    private void CalculateGraph()
    {
        // Summed as long because a few nine-digit entries would overflow an int, and Sum throws on
        // that.
        var total = odds().Sum(value => (long)value);
        TextTotalProb.Text = $"{total}%";
        (TextTotalProb.Color, groupGraph.Alpha) = total == Whole ? (Color.White, 1) : (ToolKit.Alert, UnusedAlpha);
        // At any other total the bars keep their last widths, dimmed by the alpha set above.
        if (total != Whole)
            return;

        var left = 0f;
        foreach (var (row, value) in rows.Zip(odds()))
        {
            // Bars are placed by their middle: 25 and 75 give widths 110 and 330, at 55 and 275.
            var width = BarWidth * value / Whole;
            row.Bar.Sized(width, groupGraph.Size.Y).At(Anchors.Left, left + width / 2, 0).Enabled = value > 0;
            left += width;
        }
    }

    private Node BuildRow(string name, string pictureKey, int index)
    {
        var picture = Image.Create(BrushPictures.Find(pictureKey), 40);
        // Text that is not a number writes the old value back, and the refresh then replaces the
        // text.
        var input = ToolKit.Field(name, 48, text => Set(index, ToolKit.Number(text) ?? odds()[index]));
        rows.Add((picture, input, Fill.Create(Color.Hex(BarColours[index])).Under(groupGraph)));
        return ToolKit.Row(picture, ToolKit.Button($"{name} less", "Minus", () => Step(index, -1)), input, ToolKit.Button($"{name} more", "Plus", () => Step(index, 1)));
    }

    private void Step(int index, int step) => Set(index, Math.Clamp(odds()[index] + step, 0, Whole));

    private void Set(int index, int value)
    {
        odds()[index] = value;
        Refresh();
    }
}
