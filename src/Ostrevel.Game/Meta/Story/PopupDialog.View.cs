namespace Ostrevel.Game.KZBuildUp;

public sealed partial class PopupDialog
{
    private const float BarHeight = 68;
    private const float SkipButtonOutY = 36;

    /// <summary>Far enough that the tail stays clear of a speaker's waving hand.</summary>
    private const float BubbleOffset = 130;

    private static readonly AnimationClip Beckon = new AnimationClip(0.9f, loop: true).Track("", Channel.X, 0, 6, 0);

    private Node CinematicBlindTop = null!;
    private Node CinematicBlindBottom = null!;
    private Node TextTouchToSkip = null!;
    private Node ObjSkipButton = null!;
    private Node ObjDialog = null!;
    private Node ImageDialogBG = null!;
    private Node stage = null!;
    private Image namePlate = null!;
    private Label charNameText = null!;
    private Label dialogueText = null!;

    protected override Node BuildView() => Kit.Box(Screen.Width, Screen.Height,
        new Node("Scene").Filling().Having(new Button(OnTouchThis)),
        stage = new Node("Stage"),
        CinematicBlindTop = Bar(Anchors.Top),
        CinematicBlindBottom = Bar(Anchors.Bottom),
        ObjDialog = Bubble().Scaled(0),
        TextTouchToSkip = Kit.Text("DIALOG_TOUCH_TO_CONTINUE", Lettering.Strong(22) with { Color = Palette.Cream }, 600).At(Anchors.Bottom, 0, BarHeight / 2).Faded(0),
        ObjSkipButton = SkipButton().At(Anchors.TopRight, -110, -BarHeight / 2));

    /// <summary>Twice as high as it looks: its middle lies on the screen's edge, from which it grows.</summary>
    private static Node Bar(Vector2 edge) => Fill.Create(Palette.Night).Sized(Screen.Width, 2 * BarHeight).At(edge, 0, 0).Scaled(1, 0);

    private Node SkipButton() => Kit.Pressable(Kit.Box(200, BarHeight,
        Kit.Text("DIALOG_SKIP", Lettering.Strong(24) with { Color = Palette.Cream, Align = TextAlign.Right }, 140).At(-32, 0),
        Kit.Picture("UI/Glyph/Right", 28).At(58, 0),
        Kit.Picture("UI/Glyph/Right", 28).At(72, 0)), OnPressSkipButton).Named("Skip");

    private Node Bubble() => new Node("Bubble").With(
        ImageDialogBG = Kit.Picture("BuildUp/Story/Bubble"),
        namePlate = Kit.Picture("UI/Button/Berry", 220, 62).With(charNameText = Kit.Number("", 28, 180).At(0, 5)),
        dialogueText = Kit.Text("", Lettering.Body(29) with { Align = TextAlign.Left }, 510, 150).At(0, -2),
        Kit.Picture("BuildUp/Story/More").At(256, -80).Having(Animator.Playing(Beckon)));

    /// <summary>The bubble stands away from its speaker, and points its tail at them.</summary>
    private void DressBubble(PacketDataSpecDialog row)
    {
        var side = SideOf(row);
        var tone = MainCharNoOf(row) switch { 1 => Tone.Berry, 2 => Tone.Sky, _ => Tone.Warning };
        ObjDialog.At(-side * BubbleOffset, -70);
        ImageDialogBG.Scaled(-side, 1);
        namePlate.At(side * 160, 110).Sprite = $"UI/Button/{tone}";
        charNameText.Style = charNameText.Style with { OutlineColor = Palette.Outline(tone) };
        charNameText.Text = NameOf(row) ?? charNameText.Text;
    }

    private void DialogTweening(bool show)
    {
        ObjDialog.KillTweens();
        if (show)
            ObjDialog.Scaled(0).TweenScale(1, 0.35f);
        else
            ObjDialog.TweenScale(0, 0.24f).SetEase(Ease.OutQuart);
    }

    private void MoveBars(float height, float seconds)
    {
        foreach (var bar in (Node[])[CinematicBlindTop, CinematicBlindBottom])
        {
            bar.KillTweens();
            bar.TweenScale(new Vector2(1, height), seconds);
        }
    }
}
