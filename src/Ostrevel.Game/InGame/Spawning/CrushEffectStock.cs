namespace Ostrevel.Game;

/// <summary>
/// What a board's crushes show and make most of at once, built with the board, before its first move. A colour that
/// drops has, at most, its share of the cells on the board, and as many again out of it while they crush and the refill
/// brings their successors: so many of its pieces, its crushes and, while a goal collects it, its flights to the goal,
/// up to what the goal still asks. A score floats on past the next crush of its cell, so there are two for each cell.
/// A rainbow swapped with a special piece makes each plain piece of one colour into such a piece and sets them all off,
/// so each special piece that a match may make is built in each colour that drops as many times as that colour's share
/// of the cells, and once more for each such piece that the board holds. Its entrance and its blast are dyed into their
/// colour as they are taken, so those of all colours share one stock: a share, and one for each such piece held; the rainbow's
/// throws, one to each piece of a colour, as many as a share. Each combination, with what it plays, is built for
/// <see cref="CombinationsAtOnce"/> of it under way. Built in the middle of a cascade, each would cost its frame the
/// whole of its tree; a board that nobody sees builds nothing ahead. The pools outlive the level, so a later board builds only what it holds beyond the boards
/// before it; what a pool hands out takes its turns as a new object would, so what was built ahead changes nothing in play.
/// </summary>
public static class CrushEffectStock
{
    /// <summary>The pieces of a colour out at once, for each of its share of the cells.</summary>
    private const int OutForEachOnBoard = 2;

    /// <summary>
    /// The combinations of one kind under way at once: the swap's own, and those that its blasts and the cascade after
    /// it set off where they crush two special pieces side by side before the first has played out.
    /// </summary>
    private const int CombinationsAtOnce = 3;

    /// <summary>Whether a board's frames are seen, so that what is built ahead for them is worth its time and memory.</summary>
    public static bool IsWorthIt => World.Current.Ports.Renderer.IsSeen;

    public static void Fill(MapBoardData board, IReadOnlyList<Chip> pieces, int cells, IReadOnlyList<MapDataCollectBlock> goals)
    {
        if (!IsWorthIt || SpawnPool.Find(PoolManager.GameEffect) is not { } effects || SpawnPool.Find(PoolManager.Blocks) is not { } blocks)
            return;
        effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.ScoreEffect), OutForEachOnBoard * cells);
        var colours = board.GetChipCount();
        var share = (cells + colours - 1) / colours;
        var outOfEachColour = OutForEachOnBoard * share;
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
            StockSpecials(effects, kind.Effects, kind.Type, board, pieces, share);
            StockSpecials(blocks, kind.Templates, kind.Type, board, pieces, share);
        }

        StockCombinations(blocks, CombinationTemplates.Blocks, board);
        StockCombinations(effects, CombinationTemplates.Effects, board);
        effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.RainbowThrow), share);
    }

    private static void StockSpecials(SpawnPool pool, IEnumerable<PoolTemplate> templates, ChipType type, MapBoardData board, IReadOnlyList<Chip> pieces, int share)
    {
        foreach (var template in templates)
        {
            var held = Count(pieces, type, template.Colour);
            if (template.Colour is not { } colour)
                pool.Prewarm(template.Name, held + 1);
            else if (held > 0 || Drops(board, colour))
                pool.Prewarm(template.Name, (template.Kin is null ? held : Count(pieces, type, null)) + share);
        }
    }

    private static void StockCombinations(SpawnPool pool, IEnumerable<PoolTemplate> templates, MapBoardData board)
    {
        foreach (var template in templates)
        {
            if (template.Colour is not { } colour || Drops(board, colour))
                pool.Prewarm(template.Name, CombinationsAtOnce);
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
