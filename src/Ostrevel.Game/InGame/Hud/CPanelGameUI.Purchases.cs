using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// Moves and boosters that are bought or granted fly to their places, and count when they land.
public sealed partial class CPanelGameUI
{
    public void ThrowPurchasedItemEffect(SpawnStringEffectType EffectType, int NumOfItem, bool gameContinue) =>
        ThrowPurchasedItemEffectForDigging(EffectType, Vector2.Zero, NumOfItem, gameContinue);

    public void ThrowPurchasedItemEffectForDigging(SpawnStringEffectType EffectType, Vector2 startPos, int NumOfItem, bool gameContinue = false) =>
        StartRoutine(varPortrait.BuyEffect(EffectType, varPortrait.throwingTarget, NumOfItem, ItemEarnedBy.Other_Reward, gameContinue, startPos));

    public void ThrowPurchasedBoosterItemEffect(
        SpawnStringEffectType EffectType, Booster.BoosterType boosterType, int NumOfItem, ItemEarnedBy earnedBy, bool gameContinue)
    {
        var button = varPortrait.boosterUI[PlayerDataManager.Instance.GetBoosterUiIndexesFromBoosterType(boosterType, needException: true)];
        StartRoutine(varPortrait.BuyEffect(EffectType, button, NumOfItem, earnedBy, gameContinue, Vector2.Zero));
    }

    /// <summary>Ending the flights credits the boosters that are still on their way.</summary>
    protected override void OnQuit() => StopAllRoutines();
}
