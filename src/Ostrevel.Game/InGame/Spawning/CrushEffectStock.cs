namespace Ostrevel.Game;

/// <summary>
/// What a board's crushes show and make most of at once, built with the board, before its first move: a crush of each
/// colour that drops, as many as the board holds pieces of that colour, and a score for each cell; and each special
/// piece that a match may make, with its entrance and its crush, in each colour that drops, once and once more for
/// each such piece that the board holds. Built in the middle of a cascade, each would cost its frame the whole of its
/// tree. The pools outlive the level, so a later board builds only what it holds beyond the boards before it; what a
/// pool hands out takes its turns as a new object would, so what was built ahead changes nothing in play.
/// </summary>
public static class CrushEffectStock
{
    public static void Fill(MapBoardData board, IReadOnlyList<Chip> pieces, int cells)
    {
        if (SpawnPool.Find(PoolManager.GameEffect) is not { } effects)
            return;
        effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.ScoreEffect), cells);
        var colours = board.GetChipCount();
        for (var colour = 0; colour < board.dropBlockProb.Length; colour++)
        {
            if (Drops(board, colour))
                effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.SimpleChipCrushRed + colour), (cells + colours - 1) / colours);
        }

        if (SpawnPool.Find(PoolManager.Blocks) is not { } blocks)
            return;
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

    private static bool Drops(MapBoardData board, int colour) => colour < board.dropBlockProb.Length && board.dropBlockProb[colour] > 0;

    private static int Count(IReadOnlyList<Chip> pieces, ChipType type, int? colour)
    {
        var count = 0;
        foreach (var piece in pieces)
            count += piece.chipType == type && (colour is null || piece.id == colour) ? 1 : 0;
        return count;
    }
}
