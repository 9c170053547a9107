/*
 * Shows a hint bar while a targeted booster is armed. TargetedBooster calls Explain with itself on
 * arming and with null on disarming or firing; Explain then switches the bar, its icon and text,
 * and the registered buttons together. The buttons must have been registered beforehand, in bar
 * order.
 */
using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

/// <summary>While a booster is armed: says above the board what to do with it, and puts the other boosters out of reach.</summary>
public sealed class InGameUIBoosterUsingGuide(Node bg, Image boosterIcon, Label textGuide) : Component
{
    private static readonly AnimationClip DropIn = new AnimationClip(0.3f).Keys("", Channel.Y, Ease.OutBack, (0, 60), (1, 0));

    /// <summary>
    /// The position in this list is compared with Booster.uiIndex, so registering in another order
    /// would leave the wrong button enabled.
    /// </summary>
    private readonly List<Button> boosterButtons = [];

    public static InGameUIBoosterUsingGuide Create()
    {
        var icon = Kit.Picture(null, 50).At(-262, 0);
        var text = Kit.Text("", Lettering.Strong(21), 500).At(22, 2);
        var bg = Kit.Picture("Level/Hud/hint", 600, 46).With(icon, text).Having(Animator.Playing(DropIn)).Hidden();
        return new Node("BoosterGuide").At(Anchors.Top, 0, -26).With(bg).Add(new InGameUIBoosterUsingGuide(bg, icon, text));
    }

    public void RegistBoosterButton(Button button) => boosterButtons.Add(button);

    /// <summary>Shows the guide for an armed booster, or hides it.</summary>
    public void Explain(Booster? armed)
    {
        if (armed is null)
        {
            SetBackGroundOff();
            boosterButtons.ForEach(button => button.Interactable = true);
            return;
        }

        SetBackGroundOn();
        SetIconImage(armed.boosterType);
        // The key is the enum name in capitals: CandyPack gives HUD_GUIDE_CANDYPACK. Renaming a
        // BoosterType value therefore changes the key that is looked up.
        textGuide.Text = LocalizingStringManager.Instance.GetLangValue($"HUD_GUIDE_{armed.boosterType}".ToUpperInvariant());
        TurnOnOnlyOneBoosterUI(armed.uiIndex);
    }

    public void SetIconImage(BoosterType type) => boosterIcon.Sprite = IconOf(type);

    public void SetIconOn() => boosterIcon.Node.SetActive(true);

    public void SetIconOff() => boosterIcon.Node.SetActive(false);

    public void SetBackGroundOn() => bg.SetActive(true);

    public void SetBackGroundOff() => bg.SetActive(false);

    public void TurnOnOnlyOneBoosterUI(int uiIndex)
    {
        SetIconOn();
        // The armed booster's own button stays enabled, because a second click on it is what
        // cancels the aiming. An index that matches no button disables them all.
        foreach (var (index, button) in boosterButtons.Index())
            button.Interactable = index == uiIndex;
    }
}
