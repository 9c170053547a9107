/*
 * Draws one goal row in which a number and a check mark stand in the same place, so showing one
 * hides the other. SetData stores the kind and target, and Reset shows the full target. Later
 * counts come through UpdateTargetCount, which leaves the stored target alone, so Reset can return
 * to it.
 */
using System.Globalization;

namespace Ostrevel.Game;

/// <summary>A goal's row in the HUD: its icon and how many are left, or a check mark.</summary>
public sealed class InGameUICollectBlock : Component
{
    private const float Height = 60;
    private const float IconX = -46;
    private const float CountX = 32;

    public CollectBlockType collectType;
    public int targetCount;
    public Image ImageTarget = null!;
    public Label TextTargetCount = null!;
    public Node ObjCheck = null!;

    /// <summary>False on the start popup, where there is no board to ask.</summary>
    private bool isInPlay;

    public static InGameUICollectBlock Create() => new Node("Goal").Sized(HudLook.RowWidth, Height).Add<InGameUICollectBlock>();

    public void SetData(CollectBlockType collectType, int targetCount, Sprite targetSprite, bool update)
    {
        (this.collectType, this.targetCount, ImageTarget.Sprite) = (collectType, targetCount, targetSprite);
        // Must be set before Reset, because ShowCount reads it to choose where its number comes
        // from.
        isInPlay = update;
        Reset();
        if (update)
            UpdateTargetCount(targetCount);
    }

    public void UpdateTargetCount(int targetCount)
    {
        // This kind is done by a state of the game and not by a count, so the passed number is
        // ignored and the text stays as Reset wrote it.
        if (collectType == CollectBlockType.QuorvaleConnect)
        {
            ShowDone(GameMain.main.isConnectedOnlyQuorvale);
            return;
        }

        ShowCount(Math.Max(0, targetCount));
        ShowDone(targetCount <= 0);
        HudLook.Pulse(TextTargetCount);
    }

    public void Reset()
    {
        ShowDone(false);
        ShowCount(targetCount);
    }

    protected override void OnCreate() => Node.With(
        Kit.Picture("Level/Hud/well").Filling(),
        TextTargetCount = Label.Create("", Lettering.Strong(34), 92, 48).At(CountX, 0).Ordered(1).Having(HudLook.PulsingNumber()),
        ObjCheck = Kit.Picture("Level/Hud/check").At(CountX, 0).Having(Animator.Playing(HudLook.PopIn)),
        ImageTarget = Kit.Picture(null, 56).At(IconX, 0).Ordered(1).Having(HudLook.PulsingIcon()));

    private void ShowCount(int count)
    {
        // In play, this kind shows the figures remaining on the board in place of the passed
        // count. The check mark still follows the passed count.
        var countsFigures = isInPlay && collectType == CollectBlockType.RescueFriend && !SceneControlManager.Instance.IsEditorTestPlay;
        TextTargetCount.ShowNumber(countsFigures ? BoardManager.main.remainRescueFriendInBoard : count, "D", CultureInfo.CurrentCulture);
    }

    private void ShowDone(bool isDone)
    {
        ObjCheck.SetActive(isDone);
        TextTargetCount.Node.SetActive(!isDone);
    }
}
