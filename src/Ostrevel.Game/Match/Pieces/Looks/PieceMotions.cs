/*
 * Holds the clips that move pieces and the state machine that plays the reactions among them.
 * Clips with an empty target, such as the throb, the sway and the strain, loop on the picture they
 * are wrapped around. The reactions move the child that holds the whole look, one level further
 * out, so a piece can bounce or wiggle while its idle loop goes on. Each reaction returns to rest
 * when it ends.
 */
namespace Ostrevel.Game;

/// <summary>How pieces move where they stand.</summary>
public static class PieceMotions
{
    /// <summary>
    /// The reaction clips find their target by this name, and PieceTemplates.Piece gives it to the
    /// node that holds the look.
    /// </summary>
    public const string Body = "Body";
    public const string Rest = "Rest";
    public const string Hint = "Hint";
    public const string BounceTrigger = "setBounce";
    public const string ClickTrigger = "setClick";

    public static readonly AnimationClip Throb = new AnimationClip(1, loop: true).Track("", Channel.Scale, 1, 1.07f, 0.98f, 1.03f, 1, 1, 1);

    public static readonly AnimationClip Sway = new AnimationClip(2.4f, loop: true).Track("", Channel.Rotation, -4, 4, -4);

    /// <summary>It squashes against the piece below, hops once and settles.</summary>
    private static readonly AnimationClip Bounce = new AnimationClip(GameMain.BounceTweenTime)
        .Keys(Body, Channel.ScaleX, Ease.InOutSine, (0, 0.96f), (0.2f, 1.16f), (0.55f, 0.95f), (0.8f, 1.03f), (1, 1))
        .Keys(Body, Channel.ScaleY, Ease.InOutSine, (0, 1.08f), (0.2f, 0.8f), (0.55f, 1.07f), (0.8f, 0.97f), (1, 1))
        .Keys(Body, Channel.Y, Ease.InOutSine, (0, 0), (0.2f, -7), (0.55f, 4), (0.8f, -1), (1, 0));

    private static readonly AnimationClip Click = new AnimationClip(0.5f)
        .Track(Body, Channel.ScaleX, 1, 1.2f, 0.88f, 1.08f, 0.97f, 1)
        .Track(Body, Channel.ScaleY, 1, 0.82f, 1.16f, 0.94f, 1.03f, 1);

    /// <summary>
    /// Key times are shares of the 2.4 seconds: the piece swells for 0.3 seconds, holds its size
    /// while it rocks, and shrinks back over the last 0.3.
    /// </summary>
    private static readonly AnimationClip Wiggle = new AnimationClip(2.4f)
        .Keys(Body, Channel.Scale, Ease.OutQuad, (0, 1), (0.125f, 1.18f), (0.875f, 1.18f), (1, 1))
        .Track(Body, Channel.Rotation, 0, 0, -15, 15, -15, 15, -15, 15, -15, 15, -15, 0, 0);

    private static readonly AnimationClip StrainAlongRow = Straining(Channel.ScaleX);
    private static readonly AnimationClip StrainAlongColumn = Straining(Channel.ScaleY);

    /// <summary>A line bomb strains the way that it will fire.</summary>
    public static AnimationClip Strain(Line line) => line.IsRow ? StrainAlongRow : StrainAlongColumn;

    /// <summary>
    /// Must stay below the clips it adds: static fields are set in the order they are written, so
    /// placed higher it would take them as null.
    /// </summary>
    private static readonly AnimatorStates ReactionStates = AnimatorStates.None
        .Add(Rest, AnimationClip.Still)
        .Add("Bounce", Bounce, next: Rest, trigger: BounceTrigger)
        .Add("Click", Click, next: Rest, trigger: ClickTrigger)
        .Add(Hint, Wiggle, next: Rest);

    /// <summary>The animator of a piece, which moves its child <see cref="Body"/>.</summary>
    public static Animator Reactions() => Animator.Playing(ReactionStates);

    private static AnimationClip Straining(Channel channel) => new AnimationClip(1.5f, loop: true).Track("", channel, 1, 1.1f, 0.98f, 1.06f, 1, 1, 1);
}
