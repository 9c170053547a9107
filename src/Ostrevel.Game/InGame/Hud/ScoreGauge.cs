/*
 * Shows the score as a number, a bar and three stars. Create builds the parts, Reset stores the
 * scores that the stars need, and Show derives the bar and the lit stars from them. Reset redraws
 * nothing, so a new level's scores take effect at the next Show.
 */
namespace Ostrevel.Game;

/// <summary>The score, over a bar that fills from star to star.</summary>
public sealed class ScoreGauge(Label number, ProgressBar bar, Node[] litStars) : Component
{
    private const int Stars = 3;
    private const float BarWidth = 156;

    private static readonly AnimationClip Lighting = new AnimationClip(0.6f)
        .Keys("", Channel.Scale, Ease.OutQuad, (0, 0), (0.35f, 1.8f), (1, 1))
        .Keys("", Channel.Rotation, Ease.OutBack, (0, 144), (1, 0));

    private int[] starScores = [];

    public int LitStars => litStars.Count(star => star.ActiveSelf);

    public static ScoreGauge Create()
    {
        var number = Label.Create("", Lettering.Strong(26), HudLook.RowWidth, 34).Named("Score").At(0, 20);
        var bar = ProgressBar.Create(BarWidth, 22).At(-5, -16);
        var litStars = new Node[Stars];
        for (var i = 0; i < Stars; i++)
        {
            litStars[i] = new Node("Lit").Hidden().With(
                Kit.Picture("Level/Hud/star-on").Having(Animator.Playing(Lighting)),
                Fx.Sparks(PieceColor.Gold.Body, 10, 44));
            // Stars end each third of the bar, moved 6 to the left: x is -32, 20 and 72.
            bar.With(Kit.Picture("Level/Hud/star-off", 36).At(BarWidth * ((i + 1f) / Stars - 0.5f) - 6, 1).With(litStars[i]));
        }

        return Kit.Box(HudLook.RowWidth, 72, number, bar).Add(new ScoreGauge(number, bar, litStars));
    }

    public void Reset(int[] starPoint) => starScores = [.. starPoint.Take(Stars)];

    /// <summary>The stars stand evenly along the bar, however their scores are spaced.</summary>
    public void Show(int score)
    {
        Utils.ShowCurrencyNumber(number, score);
        var (filled, from) = (0f, 0);
        for (var i = 0; i < starScores.Length; i++)
        {
            var to = starScores[i];
            // Each star adds up to one third of the bar. With stars at 100, 300 and 600, a score
            // of 200 gives 1 + 0.5 + 0, so the bar is half full. The division is reached only when
            // from < score < to, so it cannot divide by zero.
            filled += score >= to ? 1 : score <= from ? 0 : (float)(score - from) / (to - from);
            litStars[i].SetActive(score >= to);
            from = to;
        }

        bar.Value = filled / Stars;
    }
}
