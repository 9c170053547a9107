namespace Ostrevel.Game;

public static partial class Fx
{
    /// <summary>Solid bits that are thrown out, tumble and fall. <paramref name="sprite"/> is a name in Effects/Bits.</summary>
    public static Part Bits(string sprite, IReadOnlyList<Color> colors, int count, float speed = 330, float size = 24, float delay = 0) =>
        Particles(BitsOf(sprite, colors, count, speed, size, delay));

    /// <summary>Two kinds of shard, thrown together from one node.</summary>
    public static Part Shards(IReadOnlyList<Color> colors, int count, float speed = 330, float delay = 0) =>
        Together(BitsOf("shard1", colors, count / 2, speed, 28, delay), BitsOf("shard2", colors, count - count / 2, speed, 28, delay));

    public static Part Confetti(int count, float speed, float delay = 0) =>
        Together(BitsOf("confetti1", PieceColor.Rainbow, count / 2, speed, 34, delay), BitsOf("confetti2", PieceColor.Rainbow, count - count / 2, speed, 34, delay));

    /// <summary>Points of light that fly out to about <paramref name="radius"/> and die there.</summary>
    public static Part Sparks(Color color, int count, float radius, float delay = 0) =>
        Particles(Glitter(color) with { Burst = count, Delay = delay, Speed = (radius * 2.5f, radius * 6.5f), Drag = 6 });

    public static Part Puffs(Color color, int count, float radius, float delay = 0) =>
        Particles(new ParticleSettings("Effects/Bits/puff")
        {
            Burst = count,
            Delay = delay,
            Lifetime = (0.35f, 0.55f),
            Speed = (radius * 3, radius * 6),
            Drag = 6,
            Gravity = -120,
            Size = (24, 40),
            EndScale = 1.5f,
            Spin = (-90, 90),
            Colors = [color],
            FadeOut = 0.7f,
        });

    /// <summary>Sparks drawn in from a circle for a while, as something charges up.</summary>
    public static Part Gather(IReadOnlyList<Color> colors, float radius, float seconds, float rate = 60) =>
        Particles(new ParticleSettings("Effects/Light/streak")
        {
            Rate = rate,
            Duration = Math.Max(seconds - 0.2f, 0.05f),
            Lifetime = 0.2f,
            Radius = (radius * 0.8f, radius),
            Speed = -radius * 3.6f,
            Size = (36, 60),
            FaceTravel = true,
            Colors = colors,
            FadeIn = 0.4f,
            FadeOut = 0.2f,
            Blend = Blend.Add,
        });

    /// <summary>Sparks that stay behind a moving thing.</summary>
    public static Part Trail(Color color, float width = 20, float rate = 50) =>
        Particles(Glitter(color) with { Rate = rate, Loop = true, Trail = true, Area = new Vector2(width), Speed = (0, 40) });

    /// <summary>A glint now and then, somewhere in a square.</summary>
    public static Part Twinkle(float area = 44, float rate = 1.2f) =>
        Particles(Glitter(Color.White) with { Rate = rate, Loop = true, Area = new Vector2(area), Lifetime = 0.6f, EndScale = 0.6f, FadeIn = 0.3f });

    /// <summary>Two systems drawn one after the other, as two children of a group would be.</summary>
    private static Part Together(ParticleSettings first, ParticleSettings second) => Part.Loose("Particles", new ParticleSystem(first), new ParticleSystem(second));

    private static Part Particles(ParticleSettings settings) => Part.Loose("Particles", new ParticleSystem(settings));

    private static ParticleSettings BitsOf(string sprite, IReadOnlyList<Color> colors, int count, float speed, float size, float delay) =>
        new($"Effects/Bits/{sprite}")
        {
            Burst = count,
            Delay = delay,
            Lifetime = (0.4f, 0.6f),
            Radius = (6, 20),
            Speed = (speed * 0.5f, speed),
            Drag = 3.5f,
            Gravity = 620,
            Size = (size * 0.7f, size * 1.2f),
            EndScale = 0.55f,
            Rotation = (0, 360),
            Spin = (-480, 480),
            Colors = colors,
            FadeOut = 0.25f,
        };

    private static ParticleSettings Glitter(Color color) => new("Effects/Light/spark")
    {
        Lifetime = (0.3f, 0.55f),
        Size = (18, 34),
        EndScale = 0.25f,
        Spin = (-160, 160),
        Colors = [color, Color.White],
        Blend = Blend.Add,
    };
}
