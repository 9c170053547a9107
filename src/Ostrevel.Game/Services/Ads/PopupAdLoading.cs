namespace Ostrevel.Game;

/// <summary>Covers the wait for a rewarded video, and confirms itself once one is loaded.</summary>
public sealed class PopupAdLoading : Popup
{
    private static readonly AnimationClip Turn = new AnimationClip(1.2f, loop: true).Keys("", Channel.Rotation, Ease.Linear, (0, 0), (1, -360));

    protected override Node BuildView() => Kit.Dialog("AD_LOADING_TITLE", OnEventClose,
    [
        Kit.Picture("UI/Button/RoundSky", 130).With(Kit.Picture("UI/Glyph/Retry", 80).Having(Animator.Playing(Turn))),
        Kit.Paragraph("AD_LOADING_DESC", lines: 2),
    ]);

    protected override void OnUpdate()
    {
        if (!IsClosing && AdNetworkManager.Instance.IsRewardedVideoReady())
            OnEventOK();
    }
}
