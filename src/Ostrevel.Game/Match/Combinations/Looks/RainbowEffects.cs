/*
 * Builds the node trees that show a rainbow bomb working, being spent, circling a second one and
 * clearing the board. Each method composes Fx parts into a new effect. Orbit and Wave take their
 * timing from the constants of RainbowRainbowMixEffect, whose routine clears the cells, so a
 * change there moves picture and hits together.
 */
namespace Ostrevel.Game;

/// <summary>How rainbow bombs look at work.</summary>
public static class RainbowEffects
{
    private const float Charge = RainbowRainbowMixEffect.ChargeSeconds;

    private static readonly PieceColor Gold = PieceColor.Gold;

    private static readonly AnimationClip Rise = new AnimationClip(0.25f).Keys("", Channel.Scale, Ease.OutBack, (0, 1), (1, 1.35f));

    /// <summary>Two bombs part, whirl ever faster and fall into each other.</summary>
    private static readonly AnimationClip Whirl = new AnimationClip(Charge + RainbowRainbowMixEffect.FuseSeconds)
        .Keys("Pair", Channel.Rotation, Ease.InQuad, (0, 0), (1, -2520))
        .Keys("Left", Channel.X, Ease.InOutQuad, (0, 0), (0.15f, -66), (0.6f, -56), (0.92f, 0))
        .Keys("Right", Channel.X, Ease.InOutQuad, (0, 0), (0.15f, 66), (0.6f, 56), (0.92f, 0))
        .Keys("", Channel.Scale, Ease.InOutQuad, (0, 1), (0.15f, 1.2f), (0.9f, 1.7f), (1, 0));

    public static Node AtWork() => Fx.Effect(
        Fx.Halo(Gold.Light, size: 200),
        Fx.Ring(Color.White, radius: 80),
        Fx.Animated(Rise, PieceArt.Rainbow(secondsPerTurn: 0.55f)),
        Fx.Twinkle(area: 110, rate: 16)).Ordered(1);

    public static Node Spent() => Fx.Effect(
        Fx.Flash(Color.White, size: 240),
        Fx.Pop(PieceArt.Special("rainbow").Scaled(1.45f)),
        Fx.Ring(Gold.Light, radius: 90),
        Fx.Shards(PieceColor.Rainbow, count: 18, speed: 480, delay: 0.06f));

    /// <summary>
    /// The implosions start at growing delays that the square root crowds towards the end: Id 0
    /// starts at once, Id 1 after about 0.85 s, and Id 5 after 1.9 s, ending with the charge at 2.5
    /// s. The names Left, Right and Pair must match those that Whirl animates.
    /// </summary>
    public static Node Orbit() => Fx.Effect(
        Fx.Gather(PieceColor.Rainbow, radius: 300, Charge, rate: 70),
        Fx.Group(PieceColor.All.Select(color => Fx.Implosion(color.Body, radius: 260, seconds: 0.6f, delay: (Charge - 0.6f) * MathF.Sqrt(color.Id / 5f)))),
        Fx.Animated(
            Whirl,
            Fx.Halo(Gold.Light, size: 300, swellSeconds: Charge),
            Fx.Group(PieceArt.Rainbow(secondsPerTurn: 0.8f).Named("Left"), PieceArt.Rainbow(secondsPerTurn: 0.8f).Named("Right")).Named("Pair")));

    /// <summary>A rainbow ring that spreads as fast as the board is cleared.</summary>
    public static Node Wave()
    {
        // Twelve circles at 0.1 s each make a spread of 1.2 s, to a width of 25.2 cells.
        const int Circles = 12;
        const float Fuse = RainbowRainbowMixEffect.FuseSeconds;
        const float PerCircle = RainbowRainbowMixEffect.SecondsPerCircle;
        // Cell delays use the same CircleOf as the clearing: offset (3, 4) lies in circle 5, so it
        // waits 0.4 s beyond the fuse.
        return Fx.Effect(
            Fx.Cells(Gold.Light.WithAlpha(0.5f), (dx, dy) => (RainbowRainbowMixEffect.CircleOf(dx, dy) - 1) * PerCircle, Fuse),
            new Flourish("Effects/RainbowWave", Circles * PerCircle) { Width = (0, Circles * Fx.Cell * 2.1f), Ease = Ease.Linear, FadeOut = 0.65f, Blend = Blend.Normal, Delay = Fuse / 2 }.AsPart(),
            PieceEffects.Explosion(Gold, radius: 170, Fuse),
            Fx.Confetti(count: 70, speed: 1500, Fuse));
    }
}
