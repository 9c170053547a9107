/*
 * Plays bursts of confetti and fireworks on a canvas of its own, under one parent node.
 * ShowEffectRibbonFireworks raises a shared count, builds the particles, and sets their removal
 * and the matching EndEffect for the same delay. The parent is active only while the count is
 * above zero, so overlapping shows keep it visible until the last one ends.
 */
namespace Ostrevel.Game;

/// <summary>Throws confetti and fireworks over the popups.</summary>
public sealed class UIOverlayEffectManager : MonoSingleton<UIOverlayEffectManager>
{
    /// <summary>
    /// Outlasts the slowest particles: the fifth firework starts at 0.2 + 0.35 * 4 = 1.6 s and its
    /// sparks live up to 1.2 s, giving 2.8 s, while confetti lives up to 3 s.
    /// </summary>
    private const float FireworksSeconds = 3.2f;

    private static readonly Color[] Festive = [Palette.Gold, Color.Hex(0xff5c9d), Color.Hex(0x4fc3ff), Color.Hex(0x7fe04a), Color.Hex(0xc77bff)];

    private static readonly ParticleSettings Confetti = new("Effects/Bits/confetti1")
    {
        Burst = 16,
        Speed = (600, 1500),
        Drag = 2.2f,
        Gravity = 170,
        Lifetime = (2, 3),
        Size = (18, 34),
        Rotation = (0, 360),
        Spin = (-320, 320),
        Colors = Festive,
    };

    private static readonly ParticleSettings Firework = new("Effects/Light/spark")
    {
        Burst = 28,
        Speed = (260, 420),
        Drag = 3,
        Gravity = 70,
        Lifetime = (0.8f, 1.2f),
        Size = (22, 42),
        EndScale = 0.2f,
    };

    /// <summary>
    /// Each place takes its colour from the same index in Festive, so there can't be more places
    /// than colours.
    /// </summary>
    private static readonly Vector2[] FireworkPlaces = [new(-440, 190), new(450, 140), new(-380, -90), new(400, -130), new(-500, 60)];

    private Node posParent = null!;
    private int showObjCount;

    public void StartEffect() => posParent.SetActive(++showObjCount > 0);

    public void EndEffect() => posParent.SetActive(--showObjCount > 0);

    public void Reset()
    {
        // Comes before the count is cleared: an EndEffect still to come would take it to -1, and
        // the next StartEffect would only reach 0 and leave the parent hidden.
        StopAllRoutines();
        showObjCount = 0;
        posParent.Hidden().DestroyChildren();
    }

    public void ShowEffectRibbonFireworks()
    {
        StartEffect();
        RibbonFireworks().Under(posParent).Destroy(FireworksSeconds);
        After(FireworksSeconds, EndEffect);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        posParent = Canvas.Create("Fireworks", CanvasDepth.Fireworks, Node).Hidden();
    }

    private static Node RibbonFireworks() => new Node("Ribbon fireworks")
        .With(Cannon(-600, (35, 85))).With(Cannon(600, (95, 145)))
        .With(FireworkPlaces.Select((place, i) => ParticleSystem.Create(Firework with { Delay = 0.2f + 0.35f * i, Colors = [Festive[i], Color.White] }).At(place).Node));

    private static IEnumerable<Node> Cannon(float x, Spread aim) =>
        Enumerable.Range(1, 3).Select(shape => ParticleSystem.Create(Confetti with { Sprite = $"Effects/Bits/confetti{shape}", Angle = aim }).At(x, -300).Node);
}
