/*
 * Create puts the message under the manager's PanelMessage and plays the sound; OnStart then runs
 * its whole life of one second, after which the node destroys itself.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>Floats up to name a price that the player cannot pay.</summary>
public sealed class NeedSoftCoinMessage : Component
{
    private const float animationTime = 1;
    private const float Rise = 110;
    private const float StartScale = 0.85f;

    public static void Create(int needSoftCoin)
    {
        var TextNeedCoinValue = Kit.Number(Utils.GetCurrencyNumberString(needSoftCoin), 36, 110);
        Kit.Shade(520, 84, Kit.Row([Kit.Text("BUILD_NEED_SOFT_COIN", Lettering.Outlined(32), 280), Kit.Picture("UI/Item/SoftCoin", 68), TextNeedCoinValue], spacing: 6))
            .Under(BuildUpManager.Instance.PanelMessage).Add<NeedSoftCoinMessage>();
        SoundSFX.Play(SFXIndex.EpisodeObjectNotEnoughtCoin);
    }

    protected override void OnStart()
    {
        Node.TweenLocalMoveY(Rise, animationTime).SetRelative();
        // The fade starts slowly: halfway through, the message has lost only about 6% of its
        // opacity.
        Node.TweenFade(0, animationTime).SetEase(Ease.InQuart);
        // Grows from 0.85 to 1 in half a second and shrinks back in the other half.
        Node.Scaled(StartScale).TweenScale(1, animationTime / 2).SetLoops(2, LoopType.Yoyo);
        Node.Destroy(animationTime);
    }
}
