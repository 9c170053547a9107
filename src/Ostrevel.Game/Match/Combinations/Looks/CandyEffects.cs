/*
 * Builds the nodes for candies that grow, roll, take on a bomb and burst. Rolling is shared by
 * both sizes and adds the RollingCandy component that RollingMixEffect requires in order to turn
 * the candy. Loading and Rider draw the same carried bomb, first on the waiting candy and then on
 * the rolling one.
 */
namespace Ostrevel.Game;

/// <summary>How candies roll, grow and burst.</summary>
public static class CandyEffects
{
    public static readonly PieceColor Pink = new(PieceColor.None, "pink", Color.Hex(0xffd3e6), Color.Hex(0xff3d8b), Color.Hex(0x7d1450));

    private const float SmallScale = 1.4f;

    /// <summary>
    /// Has to stay below Pink: static fields are initialised in the order in which they are
    /// written, and Pink would not be set yet.
    /// </summary>
    private static readonly Color[] Stripes = [Pink.Body, Color.White, Color.Hex(0x1cc8be)];

    /// <summary>
    /// Lasts 0.3 + 0.2 = 0.5 seconds, which is how long LargeCandyMixEffect keeps the growing
    /// candy, but for one frame, before it swaps in the rolling one.
    /// </summary>
    private static readonly AnimationClip Grow = new AnimationClip(LargeCandyMixEffect.GrowSeconds + LargeCandyMixEffect.SettleSeconds)
        .Keys("", Channel.Scale, Ease.InOutQuad, (0, 0.3f), (0.42f, 1.3f), (0.62f, 0.92f), (0.82f, 1.04f), (1, 1));

    public static Node SmallRolling() => Rolling("candy", SmallScale, secondsPerTurn: 0.55f, width: 60);

    public static Node LargeRolling() => Rolling("candy-large", scale: 1, secondsPerTurn: 1.3f, width: 180);

    public static Node Growing() => Fx.Effect(
        Fx.Rays(Pink.Light, size: 460),
        Fx.Ring(Pink.Light, radius: 160, seconds: 0.22f, LargeCandyMixEffect.GrowSeconds),
        Fx.Animated(Grow, PieceArt.Special("candy-large"))).Ordered(1);

    /// <summary>
    /// Everything scales with the radius: 70 gives 14 shards at speed 420, and 170 gives 34 at
    /// speed 1020.
    /// </summary>
    public static Node Burst(string picture, float radius) => Fx.Effect(
        Fx.Flash(Pink.Body.WithAlpha(0.6f), radius * 2.4f),
        Fx.Pop(PieceArt.Special(picture)),
        Fx.Shockwave(Pink.Body, radius),
        Fx.Shards(Stripes, count: (int)(radius / 5), speed: radius * 6),
        Fx.Sparks(Pink.Light, count: 8, radius));

    public static Node Splinters(PieceColor color) => Fx.Effect(Fx.Shards([.. Stripes, color.Body], count: 20, speed: 760));

    /// <summary>A candy winds itself up while it takes a bomb on board.</summary>
    public static Node Loading(PieceColor color, Node bomb, float seconds) => Fx.Effect(
        Fx.Halo(color.Light, size: 200),
        Fx.Gather(color.Tones, radius: 130, seconds),
        Fx.Implosion(color.Light, radius: 120, seconds),
        Fx.Appear(PieceArt.Candy(secondsPerTurn: 0.4f).Scaled(SmallScale)),
        Fx.Appear(Rider(color, bomb)));

    /// <summary>A bomb that circles the candy like a moon.</summary>
    public static Node Moon(Node bomb) => Fx.Spinning(secondsPerTurn: 0.8f, bomb.At(0, 44).Scaled(0.75f));

    public static Node Rider(PieceColor color, Node bomb) =>
        Fx.Effect(Fx.Trail(color.Body, width: 50, rate: 70), Fx.Animated(PieceMotions.Throb, bomb));

    /// <summary>
    /// Only the ball is inside the spinning group, so the gloss over it does not turn. The wake
    /// sits 0.6 widths back along x, at -36 for a width of 60, and is not affected by scale.
    /// </summary>
    private static Node Rolling(string picture, float scale, float secondsPerTurn, float width)
    {
        var ball = Fx.Group(Fx.Spinning(secondsPerTurn, PieceArt.Special($"{picture}-ball")));
        var wake = Fx.Group(SpriteRenderer.Create("Effects/Light/glow", Pink.Body, Blend.Add).At(-width * 0.6f, 0).Scaled(width / 45, width / 80));
        return Fx.Effect(wake, Fx.Trail(Pink.Light, width, rate: width), Fx.Group(ball, PieceArt.Special($"{picture}-gloss")).Scaled(scale))
            .Having(new RollingCandy(ball, wake))
            .Ordered(1);
    }
}
