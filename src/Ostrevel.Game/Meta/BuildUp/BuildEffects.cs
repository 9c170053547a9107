/*
 * Builds a pool of ready-made particle effects once and plays them by name. CreatePool registers
 * one template for the clean-up and one for each pairing of effect type and size, layering the
 * particle settings declared above it. Show works out the template's name in the same way, spawns
 * it at a position and hands it back to the pool after a fixed time. Show reads the pool from
 * PoolManager.PoolBuildUp, so until a pool is there it does nothing.
 */
namespace Ostrevel.Game.KZBuildUp;

public enum BuildUpEffectType
{
    /// <summary>A build button was dropped.</summary>
    Install,

    /// <summary>A variant was tried.</summary>
    Select,

    /// <summary>A variant was applied.</summary>
    Finally,
}

/// <summary>The dust, sparkles and confetti of building, in the scenery's units. Each comes in the sizes that object rows name.</summary>
public static class BuildEffects
{
    /// <summary>
    /// As a size this picks the one template that has no type in its name and is not scaled.
    /// </summary>
    private const string Clean = "clean";
    /// <summary>
    /// Has to cover the longest layer, emission plus lifetime. Suds need all of it, 0.6 + 0.7 =
    /// 1.3, while swept dust and confetti end at 1.25. Raise it along with any layer that is made
    /// to last longer.
    /// </summary>
    private const float Seconds = 1.3f;
    private const int OverScenery = 200;

    /// <summary>
    /// The words become part of the template names, so they must match the Effectsize of the object
    /// rows. The scale applies to the whole effect, spread and particles together.
    /// </summary>
    private static readonly (string Word, float Scale)[] Sizes = [("small", 0.65f), ("medium", 1), ("large", 1.45f)];

    private static readonly ParticleSettings Dust = new("Effects/Bits/puff")
    {
        Burst = 22,
        Lifetime = (0.55f, 0.95f),
        Radius = (10, 90),
        Speed = (200, 520),
        Drag = 4.5f,
        Gravity = -60,
        Size = (110, 190),
        EndScale = 1.4f,
        Rotation = (0, 360),
        Spin = (-60, 60),
        FadeOut = 0.65f,
        Colors = [Color.White, Palette.Cream, Color.Hex(0xffe6c4)],
    };

    private static readonly ParticleSettings Twinkles = new("Effects/Light/spark")
    {
        Rate = 40,
        Duration = 0.45f,
        Lifetime = (0.45f, 0.75f),
        Radius = (20, 210),
        Speed = (10, 60),
        Gravity = -90,
        Size = (40, 86),
        EndScale = 0.2f,
        Spin = (-120, 120),
        FadeIn = 0.2f,
        Colors = [Color.White, Color.Hex(0xfff2a8), Palette.Gold],
    };

    private static readonly ParticleSettings Stars = new("Effects/Light/star")
    {
        Burst = 14,
        Lifetime = (0.7f, 1.05f),
        Radius = 40,
        Speed = (520, 900),
        Drag = 3.4f,
        Gravity = 260,
        Size = (38, 68),
        EndScale = 0.4f,
        Spin = (-260, 260),
        Colors = [Palette.Gold, Color.Hex(0xffe566)],
    };

    private static readonly ParticleSettings Confetti = new("Effects/Bits/confetti1")
    {
        Burst = 22,
        Lifetime = (0.9f, 1.25f),
        Angle = (25, 155),
        Speed = (600, 1250),
        Drag = 3,
        Gravity = 620,
        Size = (24, 38),
        Rotation = (0, 360),
        Spin = (-540, 540),
        FadeOut = 0.25f,
        Colors = [Palette.Berry, Palette.Gold, Color.Hex(0x2ea4ff), Color.Hex(0x4cc93a), Color.Hex(0xb04cf0)],
    };

    private static readonly ParticleSettings Halo = new("Effects/Light/thin-ring")
    {
        Burst = 1,
        Lifetime = 0.4f,
        Size = 110,
        EndScale = 5.5f,
        FadeOut = 0.8f,
        Blend = Blend.Add,
        Colors = [Color.Hex(0xfff2a8)],
    };

    /// <summary>
    /// Keeps the colours, drag, gravity and growth of Dust, but trades its single burst for a
    /// stream over a wide area, about 80 × 0.6 = 48 puffs. Burst has to be set to 0, or the copied
    /// 22 would still come at the start.
    /// </summary>
    private static readonly ParticleSettings SweptDust = Dust with { Burst = 0, Rate = 80, Duration = 0.6f, Lifetime = (0.45f, 0.65f), Area = new(1900, 950), Size = (170, 330), FadeIn = 0.2f };

    private static readonly ParticleSettings Suds = new("Effects/Bits/bubble")
    {
        Rate = 110,
        Duration = 0.6f,
        Lifetime = (0.5f, 0.7f),
        Area = new(2000, 1100),
        Angle = (60, 120),
        Speed = (80, 240),
        Size = (36, 100),
        FadeIn = 0.2f,
    };

    /// <summary>
    /// The icon works its way from left to right in strokes, each followed by a shorter one back:
    /// -760 to -80, back to -300, on to 420, back to 260, out at 860. Rotation turns at the same
    /// key times as X, so the two tracks must be edited together.
    /// </summary>
    private static readonly AnimationClip Sweep = new AnimationClip(1.1f)
        .Keys("", Channel.X, Ease.InOutSine, (0, -760), (0.25f, -80), (0.4f, -300), (0.65f, 420), (0.78f, 260), (1, 860))
        .Keys("", Channel.Rotation, Ease.InOutSine, (0, -25), (0.25f, 40), (0.4f, -20), (0.65f, 40), (0.78f, -15), (1, 45))
        .Keys("", Channel.Alpha, Ease.Linear, (0, 0), (0.1f, 1), (0.85f, 1), (1, 0));

    public static SpawnPool CreatePool()
    {
        var pool = new Node(PoolManager.BuildUp).Ordered(OverScenery).Add(new SpawnPool(PoolManager.BuildUp));
        // The twinkles wait 0.4 seconds, so that the shine follows the first dust and suds. They
        // end at 0.4 + 0.2 + 0.65 = 1.25 seconds, within the time that Show allows.
        pool.Register(Clean, () => Emitting(SweptDust, Suds, Twinkles with { Delay = 0.4f, Duration = 0.2f, Rate = 260, Area = new(1800, 950), Size = (60, 130), Lifetime = 0.65f })
            .With(Image.Create(BuildButtonEvent.SpriteBuildIcon[0], 520).At(0, -90).Having(Animator.Playing(Sweep))));
        foreach (var (word, scale) in Sizes)
        {
            pool.Register(NameOf(BuildUpEffectType.Install, word), () => Emitting(Dust, Stars with { Burst = 8 }).Scaled(scale));
            pool.Register(NameOf(BuildUpEffectType.Select, word), () => Emitting(Twinkles).Scaled(scale));
            // The confetti is added twice with different sprites, which gives 2 × 22 = 44 pieces
            // in two shapes.
            pool.Register(NameOf(BuildUpEffectType.Finally, word), () => Emitting(Halo, Twinkles, Stars, Confetti, Confetti with { Sprite = "Effects/Bits/confetti2" }).Scaled(scale));
        }

        return pool;
    }

    /// <summary>A size that has no template, as a downloaded row may name, shows nothing.</summary>
    public static void Show(BuildUpEffectType type, string size, Vector2 position)
    {
        // The type is ignored for the clean-up, whose size alone names the template.
        var name = size == Clean ? Clean : NameOf(type, size);
        if (PoolManager.PoolBuildUp is { } pool && pool.Templates.Has(name))
            pool.Despawn(pool.Spawn(name, position), Seconds);
    }

    /// <summary>
    /// The number is the enum's value plus one: Install with "small" gives "1_small", and Finally
    /// with "large" gives "3_large". Registration and lookup both come through here, so the names
    /// stay in step.
    /// </summary>
    private static string NameOf(BuildUpEffectType type, string size) => $"{(int)type + 1}_{size}";

    /// <summary>
    /// Gives each layer its own particle system under one parent, so that placing or scaling the
    /// parent carries all the layers.
    /// </summary>
    private static Node Emitting(params ParticleSettings[] layers) => new Node("Build effect").With(layers.Select(layer => ParticleSystem.Create(layer).Node));
}
