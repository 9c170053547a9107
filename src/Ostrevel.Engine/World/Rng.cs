namespace Ostrevel.Engine;

/// <summary>A seeded source of chance.</summary>
public sealed class Rng(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>For whatever can change how the game goes.</summary>
    public static Rng Rules => World.Current.RulesRandom;

    /// <summary>For looks and sounds, so that a new sparkle changes no level.</summary>
    public static Rng Decor => World.Current.DecorRandom;

    /// <summary>From 0 up to 1.</summary>
    public float Value => random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
