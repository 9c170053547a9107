using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>
/// Every obstacle's every animation: a row for each state of its animator, and a column for each moment of the clip. Those
/// whose picture is chosen on their cell are drawn on a board of their own, a row of cells for each state.
/// </summary>
public sealed class ObstacleSheets : IScreens
{
    private const int EvenMoments = 8;
    private const float Scale = 1.2f;
    private const float CaptionWidth = 150;

    /// <summary>Those that the board builds for a part of an obstacle, besides the blocks of each kind.</summary>
    private static readonly string[] Parts =
        ["Obstacle_Slime_idle", .. Enumerable.Range(1, MapData.MaxHits).SelectMany(hits => (string[])[Yarn.ButtonTemplate(hits), Ribbon.KnotTemplate(hits)])];

    /// <summary>By the code of their family: each colour of drink at its fullest, and a numbered chocolate.</summary>
    private static readonly (string Family, (string Name, string Code)[] Sheets)[] ChosenOnCell =
    [
        ("O11", [.. PieceColor.All.Select(color => ($"drink-{color.Name}", $"O11.{color.Id + 1}.H{MapData.MaxHits}"))]),
        ("O13", [("number-chocolate", "O13.1")]),
    ];

    private static readonly TextStyle Caption = new(16, Color.White) { Heavy = true };

    public void Take(Studio studio)
    {
        studio.OpenLevel(Board("."));
        studio.AwaitPlayersTurn();
        var templates = Enum.GetValues<IBlockType>().Where(type => !ChosenOnCell.Any(family => MapData.GetBlockJsonFormat(type).StartsWith(family.Family + ".", StringComparison.Ordinal)))
            .Select(BoardManager.BlockTemplate).OfType<(string Template, string NamePrefix)>().Select(block => block.Template).Concat(Parts).Distinct();
        foreach (var template in templates)
        {
            var name = $"obstacle-{template.Replace("Obstacle_", "", StringComparison.Ordinal).ToLowerInvariant().Replace('_', '-')}";
            if (studio.Wants(name))
                Sheet(studio, template, name);
        }

        foreach (var (name, code) in ChosenOnCell.SelectMany(family => family.Sheets).Where(sheet => studio.Wants($"obstacle-{sheet.Name}")))
            BoardSheet(studio, code, $"obstacle-{name}");
    }

    /// <summary>A row of generators over rows of one cell's code.</summary>
    private static string Board(string cell)
    {
        static string Row(string cell) => string.Join(' ', Enumerable.Repeat(cell, MapData.MaxWidth)) + "\n";
        return $"board\n{Row("G")}{string.Concat(Enumerable.Repeat(Row(cell), MapData.MaxHeight - 1))}";
    }

    private static void BoardSheet(Studio studio, string code, string name)
    {
        studio.OpenLevel(Board(code));
        studio.AwaitPlayersTurn();
        var rows = BoardManager.main.Cells.Select(cell => cell.block).OfType<Obstacle>().GroupBy(block => block.slot.y).OrderByDescending(row => row.Key).ToList();
        foreach (var (row, (state, clip)) in rows.Zip(AnimatorOf(rows[0].First().Node)!.States))
        {
            foreach (var (block, moment) in row.OrderBy(block => block.slot.x).Zip(ClipMoments.Of(clip, EvenMoments)))
                AnimatorOf(block.Node)!.Play(state, moment * clip.Seconds);
        }

        studio.Shot(name);
    }

    private static void Sheet(Studio studio, string template, string name)
    {
        var probe = ContentAssistant.main.GetItem(template);
        var states = AnimatorOf(probe)?.States.ToList();
        probe.DestroyNow();
        if (states is null)
            return;

        var sheet = Canvas.Create("Sheet", CanvasDepth.Transition).With(Fill.Create(Color.Hex(0x3d2b80)).Filling());
        var rows = states.Select(state => (state.Name, state.Clip, Moments: ClipMoments.Of(state.Clip, EvenMoments))).ToList();
        var cell = new Vector2((Viewport.DesignWidth - CaptionWidth) / rows.Max(row => row.Moments.Length), Viewport.DesignHeight / rows.Count);
        var copies = new List<(Animator Animator, string State, float Skip)>();
        foreach (var (row, (state, clip, moments)) in rows.Index())
        {
            var y = Viewport.DesignHeight / 2 - cell.Y * (row + 0.5f);
            Label.Create(state, Caption, CaptionWidth, 40).Node.At(CaptionWidth / 2 - Viewport.DesignWidth / 2, y).Under(sheet);
            foreach (var (column, moment) in moments.Index())
            {
                var x = CaptionWidth - Viewport.DesignWidth / 2 + cell.X * (column + 0.5f);
                var copy = ContentAssistant.main.GetItem(template).At(x, y).Scaled(Math.Min(Scale, Math.Min(cell.X, cell.Y) / 100)).Under(sheet);
                copies.Add((AnimatorOf(copy)!, state, moment * clip.Seconds));
            }
        }

        // Started first, so that an idle's own random offset is overruled.
        studio.Wait(0.1f);
        foreach (var (animator, state, skip) in copies)
            animator.Play(state, skip);
        studio.Shot(name);
        sheet.Node.DestroyNow();
    }

    private static Animator? AnimatorOf(Node node) => node.Get<Animator>() ?? node.GetInChildren<Animator>();
}
