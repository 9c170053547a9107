/*
 * Slides the lobby's anchored controls off and on, and fades the rest of the interface along with
 * the coin display and build buttons. HideAllUIInSelectObjectTime is the full switch and calls
 * HideUIButtons for the anchors.
 */
namespace Ostrevel.Game.KZBuildUp;

// Clearing the lobby's interface out of the way, and bringing it back.
public sealed partial class BuildUpManager
{
    private const float AnchorSlideSeconds = 0.35f;
    private const float AnchorSlideDistance = 200;
    private const float InterfaceFadeSeconds = 0.5f;

    /// <summary>Each anchor leaves by its own corner or side.</summary>
    public void HideUIButtons(bool hide)
    {
        foreach (var anchor in (Node[])[AnchorTopLeft, AnchorTopRight, AnchorBottomLeft, AnchorBottomRight, AnchorBottomCenter])
        {
            // Only the signs count, so a zero component, as on a centred axis, gives no movement
            // along it.
            var outward = new Vector2(Math.Sign(anchor.Anchor.X), Math.Sign(anchor.Anchor.Y));
            anchor.IgnoresPointer = hide;
            // Without this, a slide still under way would fight the new one when the call is
            // quickly reversed.
            anchor.KillTweens();
            anchor.TweenLocalMove(hide ? outward * AnchorSlideDistance : Vector2.Zero, AnchorSlideSeconds).SetEase(hide ? Ease.InQuad : Ease.OutQuad);
        }
    }

    public void HideAllUIInSelectObjectTime(bool hide, bool exceptHideBuildButton = false)
    {
        if (hide)
            UIManager.Instance.HideCoinCurrencyMenuLayer(doTween: true);
        else
            UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: false);

        HideUIButtons(hide);
        // The exception spares the fade only while hiding. On the way back the group always fades
        // in, but with the exception set the offers are not chosen anew.
        if (!hide || !exceptHideBuildButton)
        {
            HideAllUIInSelectObjectTimeCanvasGroup.KillTweens();
            HideAllUIInSelectObjectTimeCanvasGroup.TweenFade(hide ? 0 : 1, InterfaceFadeSeconds);
        }

        if (!exceptHideBuildButton)
            UpdateButtonObject(hide);
    }
}
