/*
 * Ties effect types and item names to the methods that build them. Register stocks the pool with
 * flights, landings and short announcements that are used again, and RegisterItems covers the rest
 * by name. Both pass on factories, so nothing is built here by these methods themselves.
 */
using static Ostrevel.Game.SpawnStringEffectType;

namespace Ostrevel.Game;

/// <summary>Registers what flies to the HUD, lands on it or is announced over the board.</summary>
public static class HudTemplates
{
    public static void Register(SpawnPool effects)
    {
        // The first type flies as a picture of the piece, the second as a ball of light in the
        // same colour.
        effects.StockColors(CandyCollectTailBlockRed, color => GoalEffects.Flying($"Pieces/Plain/{color.Name}", color));
        effects.StockColors(CandyCollectTailRed, GoalEffects.Comet);
        effects.Stock(CollectMakeRainbowBlock, () => GoalEffects.Flying("Pieces/Special/rainbow", PieceColor.Gold));
        effects.Stock(CollectMakeCandyBlock, () => GoalEffects.Flying("Pieces/Special/candy", PieceColor.Gold));
        effects.Stock(BringDownUIEffectDecrease, GoalEffects.Counted);

        // Each pass has its own loop variable, so each factory keeps the type it was stocked for.
        foreach (var type in PurchaseEffects.Types)
            effects.Stock(type, () => PurchaseEffects.Item(type));
        effects.Stock(UIEffectAddMove, PurchaseEffects.Landing);
        effects.Stock(TextEffectAddStuffs, PurchaseEffects.Amount);

        effects.Stock(TextEffect5Move, () => Announcement.Passing("HUD_FIVE_MOVES_LEFT"));
        effects.Stock(TextEffectShuffle, () => Announcement.Passing("HUD_SHUFFLE"));
    }

    /// <summary>Those that are made anew each time.</summary>
    public static void RegisterItems(Templates items)
    {
        items.Register("IngameClearTXT", () => Announcement.Celebrating("HUD_LEVEL_CLEAR"));
        items.Register("Box", GiftEffects.Box);
        items.Register("Eff_Collect_White", () => GoalEffects.Comet(PieceColor.Gold));
        items.Register("Eff_DB_booster", GiftEffects.Granted);
    }
}
