/*
 * Builds the two effects for gifts: a box that pops up, shakes and throws off its lid, and a burst
 * on a single cell. The box is driven by one clip over both of its sprites, while its rays,
 * confetti and flash run beside that clip and meet it only through OpeningTime.
 */
namespace Ostrevel.Game;

/// <summary>The gifts with which a level can start.</summary>
public static class GiftEffects
{
    private const float BoxSeconds = 2;
    private const float OpeningTime = 0.9f;
    /// <summary>
    /// The opening as a key time, 0.9 / 2 = 0.45, so that the clip and the lights around it stay in
    /// step when either time changes.
    /// </summary>
    private const float Opens = OpeningTime / BoxSeconds;
    private const string Lid = "Lid";

    /// <summary>
    /// Lid keys reach the sprite that Box names Lid. The box squashes until 0.86 s, just before the
    /// lid leaves at 0.9 s.
    /// </summary>
    private static readonly AnimationClip Unwrapping = new AnimationClip(BoxSeconds)
        .Keys("", Channel.Scale, Ease.OutBack, (0, 0), (0.15f, 1))
        .Keys("", Channel.Scale, Ease.InBack, (0.85f, 1), (1, 0))
        .Keys("", Channel.Rotation, Ease.InOutSine, (0.15f, 0), (0.2f, 7), (0.26f, -8), (0.32f, 7), (0.37f, 0))
        .Keys("", Channel.ScaleY, Ease.OutQuad, (0.35f, 1), (Opens - 0.02f, 0.8f), (Opens + 0.04f, 1.12f), (Opens + 0.12f, 1))
        .Keys(Lid, Channel.Y, Ease.OutCubic, (Opens, 0), (0.7f, 150))
        .Keys(Lid, Channel.X, Ease.OutQuad, (Opens, 0), (0.7f, 90))
        .Keys(Lid, Channel.Rotation, Ease.OutQuad, (Opens, 0), (0.7f, -40))
        .Keys(Lid, Channel.Alpha, Ease.Linear, (0.62f, 1), (0.75f, 0));

    /// <summary>A winning streak's box, which opens in the middle of the board.</summary>
    public static Node Box() => Fx.Effect(
        Fx.Rays(PieceColor.Gold.Light, 560, 0.9f, OpeningTime),
        Fx.Confetti(36, 800, OpeningTime),
        Fx.Animated(Unwrapping, SpriteRenderer.Create("Level/Show/gift-box").At(0, -40), SpriteRenderer.Create("Level/Show/gift-lid").Named(Lid).At(0, 24)),
        Fx.Flash(Color.White, 300, delay: OpeningTime)).Ordered(BoardOrder.Score);

    /// <summary>On the cell in which a gift becomes a special piece.</summary>
    public static Node Granted() =>
        Fx.Effect(Fx.Rays(PieceColor.Gold.Light, 220, 0.7f), Fx.Ring(PieceColor.Gold.Body, 70), Fx.Sparks(PieceColor.Gold.Body, 14, 70));
}
