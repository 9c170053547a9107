using static Ostrevel.Game.SpawnStringEffectType;

namespace Ostrevel.Game;

/// <summary>Registers what flies to the HUD, lands on it or is announced over the board.</summary>
public static class HudTemplates
{
    public static void Register(SpawnPool effects)
    {
        void Add(SpawnStringEffectType type, Func<Node> build) => effects.Register(SpawnStringEffect.TemplateOf(type), build);

        foreach (var color in PieceColor.All)
        {
            Add(CandyCollectTailBlockRed + color.Id, () => GoalEffects.Flying($"Pieces/Plain/{color.Name}", color));
            Add(CandyCollectTailRed + color.Id, () => GoalEffects.Comet(color));
        }

        Add(CollectMakeRainbowBlock, () => GoalEffects.Flying("Pieces/Special/rainbow", PieceColor.Gold));
        Add(CollectMakeCandyBlock, () => GoalEffects.Flying("Pieces/Special/candy", PieceColor.Gold));
        Add(BringDownUIEffectDecrease, GoalEffects.Counted);

        foreach (var type in PurchaseEffects.Types)
            Add(type, () => PurchaseEffects.Item(type));
        Add(UIEffectAddMove, PurchaseEffects.Landing);
        Add(TextEffectAddStuffs, PurchaseEffects.Amount);

        Add(TextEffect5Move, () => Announcement.Passing("HUD_FIVE_MOVES_LEFT"));
        Add(TextEffectShuffle, () => Announcement.Passing("HUD_SHUFFLE"));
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
