namespace Ostrevel.Game;

// Moves and boosters that are bought or granted fly to their places. Moves count when they land; boosters are in the
// stock from the purchase on, so that a payment is never saved without them, and only show when they land.
public sealed partial class CPanelGameUI
{
    public void ThrowPurchasedItemEffect(SpawnStringEffectType EffectType, int NumOfItem, bool gameContinue) =>
        ThrowPurchasedItemEffectForDigging(EffectType, Vector2.Zero, NumOfItem, gameContinue);

    public void ThrowPurchasedItemEffectForDigging(SpawnStringEffectType EffectType, Vector2 startPos, int NumOfItem, bool gameContinue = false) =>
        StartRoutine(varPortrait.BuyEffect(EffectType, varPortrait.throwingTarget, NumOfItem, gameContinue, startPos));

    /// <summary>Call it before the pieces join the stock, so that the button goes on showing the old count until they land.</summary>
    public void ThrowPurchasedBoosterItemEffect(SpawnStringEffectType EffectType, Booster.BoosterType boosterType, int NumOfItem)
    {
        var button = varPortrait.boosterUI[PlayerDataManager.Instance.GetBoosterUiIndexesFromBoosterType(boosterType, needException: true)];
        StartRoutine(varPortrait.BuyEffect(EffectType, button, NumOfItem, gameContinue: false, Vector2.Zero, arrivingAt: button));
    }
}
