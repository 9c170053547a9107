namespace Ostrevel.Game;

/// <summary>The measures and small motions that the parts of the HUD share.</summary>
public static class HudLook
{
    /// <summary>The width of what stands in the left panel.</summary>
    public const float RowWidth = 172;

    /// <summary>From the screen's right edge to the middle of the booster bar.</summary>
    public const float BarInset = 122;

    private const string PulseState = "Pulse";

    public static readonly Color MovesOutline = Color.Hex(0x6e0a3a);

    public static readonly AnimationClip PopIn = new AnimationClip(0.35f).Keys("", Channel.Scale, Ease.OutBack, (0, 0), (1, 1));

    private static readonly AnimationClip NumberPulse = new AnimationClip(0.4f).Keys("", Channel.Scale, Ease.OutQuad, (0, 1), (0.5f, 2), (1, 1));
    private static readonly AnimationClip IconPulse = new AnimationClip(0.6f).Keys("", Channel.Scale, Ease.OutQuad, (0, 1), (1 / 3f, 2), (1, 1));

    public static Animator PulsingNumber() => Pulsing(NumberPulse);

    public static Animator PulsingIcon() => Pulsing(IconPulse);

    /// <summary>Swells a node that has one of the pulsing animators.</summary>
    public static void Pulse(Node node) => node.Require<Animator>().Play(PulseState);

    private static Animator Pulsing(AnimationClip clip) => Animator.Playing(AnimationClip.Still).Add(PulseState, clip);
}
