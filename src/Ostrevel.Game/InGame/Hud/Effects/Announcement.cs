/*
 * Builds two kinds of announcement around the same ribbon: Passing slides it across the board, and
 * Celebrating springs it up over a darkened screen with fireworks and confetti. The ribbon is
 * built with an empty label, which the component on its node fills from the key whenever it is
 * enabled. The clips and particle settings are static and shared by all announcements.
 */
namespace Ostrevel.Game;

/// <summary>A few words on a ribbon across the board.</summary>
public sealed class Announcement(string key, Label label) : Component
{
    private const float PassingSeconds = 0.9f;
    private const float CelebrationSeconds = 2;
    private const float OffScreen = 1050;

    /// <summary>
    /// Key times are parts of the clip's length: the ribbon comes in from the right within 0.18 s,
    /// rests in the middle until about 0.74 s and leaves to the left by 0.9 s.
    /// </summary>
    private static readonly AnimationClip Pass = new AnimationClip(PassingSeconds)
        .Keys("", Channel.X, Ease.OutCubic, (0, OffScreen), (0.2f, 0))
        .Keys("", Channel.X, Ease.InCubic, (0.82f, 0), (1, -OffScreen));

    private static readonly AnimationClip Spring = new AnimationClip(CelebrationSeconds)
        .Keys("", Channel.Scale, Ease.OutBack, (0, 0), (0.2f, 1))
        .Keys("", Channel.Scale, Ease.InBack, (0.86f, 1), (1, 0));

    /// <summary>
    /// Fades on its own clip, as the ribbon scales while the dark only changes its opacity; both
    /// end at 2 s.
    /// </summary>
    private static readonly AnimationClip Dusk = new AnimationClip(CelebrationSeconds)
        .Keys("", Channel.Alpha, Ease.Linear, (0, 0), (0.12f, 1), (0.88f, 1), (1, 0));

    /// <summary>
    /// Emits for 0.8 s pieces that live up to 1.2 s, so the last are gone as the 2 s clips end.
    /// </summary>
    private static readonly ParticleSettings ConfettiRain = new("Effects/Bits/confetti1")
    {
        Rate = 130,
        Duration = 0.8f,
        Lifetime = (0.9f, 1.2f),
        Area = new Vector2(Screen.Width, 0),
        Angle = (250, 290),
        Speed = (260, 520),
        Gravity = 320,
        Size = (26, 44),
        Rotation = (0, 360),
        Spin = (-400, 400),
        Colors = PieceColor.Rainbow,
        FadeOut = 0.2f,
    };

    /// <summary>Where the fireworks of a celebration go off, one after another.</summary>
    private static readonly Vector2[] Fireworks = [new(-330, 150), new(340, 170), new(-220, -170), new(250, -150), new(0, 220), new(-420, -40), new(430, 0)];

    public static Node Passing(string key) => Fx.Effect(Fx.Animated(Pass, Ribbon(key).Scaled(0.9f))).OnLayer(SortingLayer.Overlay);

    public static Node Celebrating(string key) => Fx.Effect(
        Fx.Animated(Dusk, Fill.Create(Palette.Night.WithAlpha(0.72f)).Sized(Screen.Size)),
        Fx.Group(Fireworks.Select(Firework)),
        Fx.Animated(Spring, Fx.Halo(PieceColor.Gold.Body, 820), Ribbon(key).Scaled(1.1f), Fx.Twinkle(420, rate: 14)),
        ParticleSystem.Create(ConfettiRain).At(0, Screen.Height / 2f)).OnLayer(SortingLayer.Overlay);

    /// <summary>The pool outlives a change of language.</summary>
    protected override void OnEnable() => label.Text = LocalizingStringManager.Instance.GetLangValue(key);

    private static Node Ribbon(string key)
    {
        var label = Kit.Number("", 56, 560).At(0, 13);
        return Kit.Picture("Level/Show/ribbon").With(label).Having(new Announcement(key, label));
    }

    private static Node Firework(Vector2 place, int index)
    {
        // The seventh place, index 6, takes the first colour again and goes off at 0.25 + 6 * 0.17
        // = 1.27 s, well within the celebration.
        const float FirstTime = 0.25f, Interval = 0.17f;
        var (color, delay) = (PieceColor.All[index % PieceColor.All.Length], FirstTime + index * Interval);
        return Fx.Group(Fx.Flash(color.Body, 260, delay: delay), Fx.Sparks(color.Body, 26, 150, delay), Fx.Bits("heart", color.Tones, 7, 520, 30, delay)).At(place);
    }
}
