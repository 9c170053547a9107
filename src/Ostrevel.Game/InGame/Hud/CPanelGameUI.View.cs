/*
 * Builds the page's nodes in code. Create puts the component on a new canvas, and OnCreate calls
 * BuildView, which hangs up the mask, the veil, the portrait layout and the option button and
 * fills the fields through which the other methods reach them.
 */
namespace Ostrevel.Game;

public sealed partial class CPanelGameUI
{
    private const int CanvasDepth = 2;

    public InGameUIOrientationPortrait varPortrait = null!;
    public Node ObjOptionButton = null!;

    public InGameUIBoosterUsingGuide BoosterGuide => varPortrait.BoosterGuide;

    /// <summary>The page, on a canvas of its own.</summary>
    public static CPanelGameUI Create(Node? parent) => Canvas.Create("GameUI", CanvasDepth, parent).Node.Add<CPanelGameUI>();

    /// <summary>
    /// The mask and the option button start hidden, until EnableGameCameraMasking and
    /// ShowMainPanels show them.
    /// </summary>
    private void BuildView() => Node.With(
        ObjBGMask = new Node("BoardMask").Having(new Mask()).With(ImageBGMask = Kit.Picture(null, Screen.Width, Screen.Height)).Hidden(),
        BoardVeil(),
        varPortrait = new Node("Layout").Filling().Add<InGameUIOrientationPortrait>(),
        ObjOptionButton = OptionButton().At(Anchors.TopRight, -HudLook.BarInset, -54).Hidden());

    private static Node OptionButton()
    {
        var option = new UIOptionButton { optionMenuType = UIOptionButton.OptionMenuType.Game };
        var button = Kit.IconButton("UI/Glyph/Gear", Tone.Berry, option.OnPressMainButton, 78).Named("Options");
        return new Node("OptionButton").With(button).Having(option).Having(Animator.Playing(HudLook.PopIn));
    }
}
