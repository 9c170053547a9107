/*
 * Builds the nodes for coins on the move: a flash with sparks, and a tumbling coin that sheds a
 * wake. Callers place the nodes and destroy them.
 */
namespace Ostrevel.Game;

/// <summary>The looks of coins on the move.</summary>
public static class CoinEffects
{
    /// <summary>
    /// Both tracks end on the value they began with, so the loop repeats without a jump.
    /// </summary>
    private static readonly AnimationClip Tumble = new AnimationClip(0.5f, loop: true).Track("", Channel.ScaleX, 1, 0.55f, 1).Track("", Channel.Rotation, -10, 10, -10);

    private static readonly ParticleSettings Sparks = new("Effects/Light/spark")
    {
        Burst = 10,
        Speed = (120, 260),
        Drag = 4,
        Lifetime = (0.3f, 0.5f),
        Size = (18, 36),
        EndScale = 0.2f,
        Colors = [Color.White, Palette.Gold],
    };

    private static readonly ParticleSettings Flash = new("Effects/Light/glow") { Burst = 1, Size = 110, EndScale = 1.8f, FadeOut = 0.8f, Colors = [Palette.Gold], Blend = Blend.Add };

    /// <summary>
    /// Takes its picture, drag, lifetime and colours from Sparks, but swaps the burst of 10 for a
    /// steady, looping rate of 22.
    /// </summary>
    private static readonly ParticleSettings Wake = Sparks with { Burst = 0, Rate = 22, Loop = true, Trail = true, Speed = (10, 50), Size = (12, 24) };

    /// <summary>Where coins set out, and where each arrives.</summary>
    public static Node Sparkle() => new Node("Sparkle").With(ParticleSystem.Create(Flash), ParticleSystem.Create(Sparks));

    public static Node Flying(Sprite icon) => new Node("Flying coin").With(ParticleSystem.Create(Wake), Kit.Picture(icon, 60).Having(Animator.Playing(Tumble)));
}
