namespace Ostrevel.Game;

/// <summary>Explains something in steps, which appear one after another with an arrow between each two.</summary>
public abstract class PopupExplanation : Popup
{
    private const float FirstPause = 0.2f;
    private const float StepSeconds = 0.5f;
    private const float StepPause = 0.8f;
    private const float ArrowSeconds = 0.3f;
    private const float ArrowPause = 0.5f;

    private readonly List<Node> ObjSteps = [];
    private readonly List<Node> ObjArrows = [];

    public static void AnimateStep(Node step)
    {
        step.SetActive(true);
        step.Scaled(0.5f).TweenScale(Vector2.One, StepSeconds).SetEase(Ease.OutBack);
    }

    public static void AnimateArrow(Node arrow)
    {
        arrow.SetActive(true);
        arrow.Scaled(0, 1).TweenScale(Vector2.One, ArrowSeconds);
    }

    /// <summary>For use in the view: the steps side by side, each a picture over its caption.</summary>
    protected Node Steps(Cloth cloth, params (Sprite Picture, string Caption)[] steps)
    {
        List<Node> row = [];
        foreach (var (picture, caption) in steps)
        {
            if (row.Count > 0)
                row.Add(Kept(ObjArrows, Kit.Picture("Shops/Trim/Arrow")));
            row.Add(Kept(ObjSteps, ShopParts.Stand(cloth, 280, 330,
                ShopParts.Spotlit(Kit.Picture(picture, 240, 200)).At(0, 52),
                Label.Create(caption, Lettering.Outlined(23, Tone.Sky) with { Wrap = true, OutlineColor = Palette.Night }, 244, 100).At(0, -98))));
        }

        return Kit.Row(row, spacing: 4);

        // The box holds the part's place in the row while it is hidden.
        static Node Kept(List<Node> parts, Node part)
        {
            parts.Add(part.Hidden());
            return Kit.Box(part.Size.X, part.Size.Y, part);
        }
    }

    protected override void OnStart() => StartRoutine(Explain());

    private Routine Explain()
    {
        yield return Wait.Seconds(FirstPause);
        AnimateStep(ObjSteps[0]);
        foreach (var (arrow, step) in ObjArrows.Zip(ObjSteps.Skip(1)))
        {
            yield return Wait.Seconds(StepPause);
            AnimateArrow(arrow);
            yield return Wait.Seconds(ArrowPause);
            AnimateStep(step);
        }
    }
}
