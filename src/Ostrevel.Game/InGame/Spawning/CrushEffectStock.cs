namespace Ostrevel.Game;

/// <summary>
/// The effects that a board's crushes show most of at once, built with the board, before its first move: a crush of
/// each colour that drops, as many as the board holds pieces of that colour, and a score for each cell. Built in the
/// middle of a cascade, each would cost its frame the whole of its tree. The pools outlive the level, so a later
/// board builds only what it holds beyond the boards before it.
/// </summary>
public static class CrushEffectStock
{
    public static void Fill(MapBoardData board, int cells)
    {
        if (SpawnPool.Find(PoolManager.GameEffect) is not { } effects)
            return;
        effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.ScoreEffect), cells);
        var colours = board.GetChipCount();
        for (var colour = 0; colour < board.dropBlockProb.Length; colour++)
        {
            if (board.dropBlockProb[colour] > 0)
                effects.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.SimpleChipCrushRed + colour), (cells + colours - 1) / colours);
        }
    }
}
