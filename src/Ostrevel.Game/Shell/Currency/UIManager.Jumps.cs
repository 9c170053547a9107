namespace Ostrevel.Game;

// Coins that jump across a canvas.
public sealed partial class UIManager
{
    private const float JumpSeconds = 0.5f;
    private const float PunchStrength = 0.3f, PunchSeconds = 0.2f;

    /// <summary>The target begins to swell this long before a coin lands on it.</summary>
    private const float PunchLead = 0.1f;

    /// <summary>Coins hop between two viewport points; <paramref name="callBack"/> runs as each one lands.</summary>
    public void ShowGetCoinEffectToTarget(
        bool isSoftCoin, int effectCount, Vector2 fromViewPointPosition, Vector2 toViewPointPosition,
        Canvas targetCanvas, float jumpPower, Node? targetTweenObject, bool enableEndSound, Action? callBack)
    {
        var (from, to) = (targetCanvas.ViewportToWorld(fromViewPointPosition), targetCanvas.ViewportToWorld(toViewPointPosition));
        StartRoutine(Pour());

        Routine Pour()
        {
            Place(CoinEffects.Sparkle()).Destroy(CoinInterval * (effectCount + 1));
            for (var coin = 0; coin < effectCount; coin++)
            {
                yield return Wait.Seconds(CoinInterval);
                StartRoutine(Jump());
            }
        }

        Routine Jump()
        {
            var coin = Place(CoinEffects.Flying(isSoftCoin ? "UI/Item/SoftCoin" : "UI/Item/Coin"));
            SoundSFX.Play(SFXIndex.GetCoinStart);
            coin.TweenJump(to, jumpPower, 1, JumpSeconds);
            yield return Wait.Seconds(JumpSeconds - PunchLead);

            // Completed and not killed, or a punch that is cut short would leave the target swollen.
            targetTweenObject.OrNull()?.KillTweens(complete: true);
            targetTweenObject.OrNull()?.TweenPunchScale(new Vector2(PunchStrength), PunchSeconds, vibrato: 3, elasticity: 0);
            yield return Wait.Seconds(PunchLead);

            coin.DestroyNow();
            callBack?.Invoke();
            if (enableEndSound)
                SoundSFX.Play(SFXIndex.GetCoinEnd);
        }

        Node Place(Node effect)
        {
            effect.Under(targetCanvas.OrNull()).OnLayer(SortingLayer.Overlay).Position = from;
            return effect;
        }
    }
}
