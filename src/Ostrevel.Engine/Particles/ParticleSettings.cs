using System.Collections.Concurrent;

namespace Ostrevel.Engine;

/// <summary>A span from which each particle draws its own value. Written as one number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) span) => new(span.Min, span.Max);

    public float At(float fraction) => Min + (Max - Min) * fraction;
}

/// <summary>What a particle system emits. It names its sprite by key, so it can be a static table and varied by <c>with</c>.</summary>
public sealed record ParticleSettings(string Sprite)
{
    /// <summary>Particles thrown at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, during the cycle.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; init; } = 1;

    public float Delay { get; init; }

    public bool Loop { get; init; }

    public Spread Lifetime { get; init; } = 0.5f;

    /// <summary>The direction of flight in degrees, anticlockwise from the right.</summary>
    public Spread Angle { get; init; } = (0, 360);

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; init; }

    /// <summary>The size of a box in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Units a second; negative flies inward.</summary>
    public Spread Speed { get; init; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The width at birth, in units.</summary>
    public Spread Size { get; init; } = 16;

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turn the sprite's right side toward where it flies.</summary>
    public bool FaceTravel { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The part of its life in which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The part of its life in which it vanishes.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public Blend Blend { get; init; }

    /// <summary>Emitted particles stay behind when the node moves on.</summary>
    public bool Trail { get; init; }

    /// <summary>
    /// The one instance of settings equal to these, colour for colour, that every system shares: effects are built
    /// many at a time ahead of their use, each from settings made anew, and would otherwise hold as many copies.
    /// </summary>
    public ParticleSettings Shared()
    {
        var colors = Palettes.GetOrAdd(Colors, static colors => colors.ToArray());
        var candidate = ReferenceEquals(colors, Colors) ? this : this with { Colors = colors };
        return Instances.GetOrAdd(candidate, candidate);
    }

    private static readonly ConcurrentDictionary<IReadOnlyList<Color>, IReadOnlyList<Color>> Palettes = SharedTable.Make<IReadOnlyList<Color>, IReadOnlyList<Color>>(comparer: new SameColors());

    /// <summary>Equal once their palettes are shared, as a record compares a list by its reference.</summary>
    private static readonly ConcurrentDictionary<ParticleSettings, ParticleSettings> Instances = SharedTable.Make<ParticleSettings, ParticleSettings>();

    private sealed class SameColors : IEqualityComparer<IReadOnlyList<Color>>
    {
        public bool Equals(IReadOnlyList<Color>? x, IReadOnlyList<Color>? y) => ReferenceEquals(x, y) || (x is not null && y is not null && x.SequenceEqual(y));

        public int GetHashCode(IReadOnlyList<Color> colors)
        {
            var hash = new HashCode();
            foreach (var color in colors)
                hash.Add(color);
            return hash.ToHashCode();
        }
    }
}
