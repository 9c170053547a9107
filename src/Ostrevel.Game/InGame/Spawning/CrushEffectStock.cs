namespace Ostrevel.Game;

/// <summary>
/// The effects that a board's crushes show most of at once, built with the board, before its first move: a crush of
/// each colour that drops, as many as the board holds pieces of that colour, and a score for each cell; and the crush
/// of each special piece that a match may make, in each colour that drops, once and once more for each such piece that
/// the board holds. Built in the middle of a cascade, each would cost its frame the whole of its tree. The pools
/// outlive the level, so a later board builds only what it holds beyond the boards before it. Pieces are left out:
/// building them ahead changes the course of play, as the autoplayer's games show.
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

        foreach (var kind in PieceKinds.All)
        {
            if (!kind.IsMadeByMatches)
                continue;
            foreach (var crush in kind.Effects)
            {
                var held = Count(pieces, kind.Type, crush.Colour);
                if (held > 0 || crush.Colour is not { } colour || Drops(board, colour))
                    effects.Prewarm(crush.Name, held + 1);
            }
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
