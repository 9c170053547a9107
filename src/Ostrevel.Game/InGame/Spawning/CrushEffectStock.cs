namespace Ostrevel.Game;

/// <summary>
/// What a board's crushes show and make most of at once, built with the board, before its first move. A colour that
/// drops has, at most, its share of the cells on the board, and as many again out of it while they crush and the refill
/// brings their successors: so many of its pieces, its crushes and, while a goal collects it, its flights to the goal,
/// up to what the goal still asks. A score floats on past the next crush of its cell, so there are two for each cell.
/// Each special piece that a match may make, with its entrance and its crush, is built in each colour that drops, once
/// and once more for each such piece that the board holds. Built in the middle of a cascade, each would cost its frame
/// the whole of its tree. The pools outlive the level, so a later board builds only what it holds beyond the boards
/// before it; what a pool hands out takes its turns as a new object would, so what was built ahead changes nothing in play.
/// </summary>
public static class CrushEffectStock
{
    /// <summary>The pieces of a colour out at once, for each of its share of the cells.</summary>
    private const int OutForEachOnBoard = 2;

    public static void Fill(MapBoardData board, IReadOnlyList<Chip> pieces, int cells, IReadOnlyList<MapDataCollectBlock> goals)
    {
        if (SpawnPool.Find(PoolManager.GameEffect) is not { } effects || SpawnPool.Find(PoolManager.Blocks) is not { } blocks)
            return;
        effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.ScoreEffect), OutForEachOnBoard * cells);
        var colours = board.GetChipCount();
        var outOfEachColour = OutForEachOnBoard * ((cells + colours - 1) / colours);
        for (var colour = 0; colour < board.dropBlockProb.Length; colour++)
        {
            if (!Drops(board, colour))
                continue;
            effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.SimpleChipCrushRed + colour), outOfEachColour);
            blocks.Prewarm(SpawnStringBlock.TemplateOf(SpawnStringBlockType.SimpleBlockRed + colour), outOfEachColour);
            if (Asked(goals, (CollectBlockType)colour) is > 0 and var asked)
                effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.CandyCollectTailBlockRed + colour), Math.Min(asked, outOfEachColour));
        }

        foreach (var kind in PieceKinds.All)
        {
            if (!kind.IsMadeByMatches)
                continue;
            StockSpecials(effects, kind.Effects, kind.Type, board, pieces);
            StockSpecials(blocks, kind.Templates, kind.Type, board, pieces);
        }
    }

    private static void StockSpecials(SpawnPool pool, IEnumerable<PoolTemplate> templates, ChipType type, MapBoardData board, IReadOnlyList<Chip> pieces)
    {
        foreach (var template in templates)
        {
            var held = Count(pieces, type, template.Colour);
            if (held > 0 || template.Colour is not { } colour || Drops(board, colour))
                pool.Prewarm(template.Name, held + 1);
        }
    }

    private static int Asked(IReadOnlyList<MapDataCollectBlock> goals, CollectBlockType type)
    {
        var asked = 0;
        foreach (var goal in goals)
            asked += goal.GetCollectBlockType() == type ? Math.Max(0, goal.count) : 0;
        return asked;
    }

    private static bool Drops(MapBoardData board, int colour) => colour < board.dropBlockProb.Length && board.dropBlockProb[colour] > 0;

    private static int Count(IReadOnlyList<Chip> pieces, ChipType type, int? colour)
    {
        var count = 0;
        foreach (var piece in pieces)
            count += piece.chipType == type && (colour is null || piece.id == colour) ? 1 : 0;
        return count;
    }
}
