/*
 * Carries a bought item across the screen and pays it out when it lands. BuyEffect holds the game
 * busy and, if given a booster, its arriving pieces, for as long as Fly runs. Bought moves are
 * then added, and ShowLanding plays the sound, the flash and the rising number on the target.
 * Effects come from a pool and go back on a timer, so nothing may hold on to them beyond that
 * time.
 */
namespace Ostrevel.Game;

// The flight of a bought item.
public abstract partial class InGameUIOrientationVariable
{
    private const float appearTime = 0.5f;
    private const float throwEffectTime = 1.5f;
    private const float textTweenTime = 1.2f;
    private const float MidFlightScale = 1.18f;
    private const float LandingScale = 0.5f;
    private const float LandingEffectSeconds = 0.8f;
    private const float TextRise = 30;

    /// <param name="arrivingAt">The booster whose stock holds the pieces already, and shows them only when they land.</param>
    public Routine BuyEffect(SpawnStringEffectType EffectType, Node effTargetObject, int NumOfItem, bool gameContinue, Vector2 startPos, Booster? arrivingAt = null)
    {
        var game = GameMain.main;

        // The stock is shown again however the flight ends, once its pieces no longer count as in flight.
        try
        {
            using (game.Hold(Busy.PurchaseFlight))
            using (arrivingAt?.HoldArriving(NumOfItem))
            {
                // Only digging levels use the caller's start position; the others start at the
                // main camera.
                yield return Fly(EffectType, MapData.main.target == GoalTarget.Digging ? startPos : Camera.Main.Node.Position, effTargetObject);
                if (EffectType == SpawnStringEffectType.SuccessBuyMove)
                {
                    // The moves are added before the game continues, so that it resumes with them
                    // in hand.
                    game.IncreaseMoveCount(NumOfItem);
                    if (gameContinue)
                        game.DoGameContinue();
                }

                ShowLanding(effTargetObject, NumOfItem);
            }
        }
        finally
        {
            arrivingAt?.UpdateTextBoosterCount();
        }
    }

    private static Routine Fly(SpawnStringEffectType type, Vector2 from, Node target)
    {
        var item = SpawnStringEffect.GetSpawnEffectObject(type).Scaled(0);
        item.Position = from;
        item.TweenScale(1, appearTime);
        // The return to the pool is set in advance for 0.5 + 1.5 = 2 seconds, which matches the
        // two waits in this routine; change them together.
        PoolManager.PoolGameEffect.Despawn(item, appearTime + throwEffectTime);
        SoundSFX.Play(SFXIndex.BuyBooster);
        yield return Wait.Seconds(appearTime);

        // The target is located once, after the item has grown, and is not followed during the
        // flight.
        var to = GetGameCameraPosition(target);
        var (easeX, easeY) = CPanelGameUI.Instance.IsOrientationPortrait ? (Ease.InOutBack, Ease.InOutCubic) : (Ease.InOutCubic, Ease.InOutBack);
        item.TweenMoveX(to.X, throwEffectTime).SetEase(easeX);
        item.TweenMoveY(to.Y, throwEffectTime).SetEase(easeY);
        item.TweenScale(MidFlightScale, throwEffectTime / 2);
        // The delay of 0.75 seconds lets the growth to 1.18 finish before the shrinking to 0.5
        // begins.
        item.TweenScale(LandingScale, throwEffectTime / 2).SetDelay(throwEffectTime / 2);
        yield return Wait.Seconds(throwEffectTime);
    }

    private static void ShowLanding(Node target, int count)
    {
        SoundSFX.Play(SFXIndex.IncreaseBooster);
        ShowOn(target, SpawnStringEffectType.UIEffectAddMove, LandingEffectSeconds);
        var text = ShowOn(target, SpawnStringEffectType.TextEffectAddStuffs, textTweenTime);
        text.GetInChildren<Label>()!.Text = $"+{count}";
        text.TweenLocalMoveY(TextRise, textTweenTime).SetEase(Ease.OutBack);
    }
}
