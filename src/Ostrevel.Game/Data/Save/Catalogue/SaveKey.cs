using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Ostrevel.Game;

/// <summary>What the settings store holds under a key, so that a catalogue can say whether a stored value is readable.</summary>
public enum SaveType
{
    Int,
    Long,
    Bool,
    Float,
    Text,
}

/// <summary>
/// A key of the settings store, with its type, its value when absent, and the class that owns it. Keys are made only in
/// <see cref="SaveKeys"/>, and they are the game's one way to the store: a value that this build cannot read is kept
/// from their writes by <see cref="SavedValues"/>.
/// </summary>
public abstract record SaveKey
{
    private protected SaveKey(string name, SaveType type, string owner) => (Name, Type, Owner) = (name, type, owner);

    public string Name { get; }

    public SaveType Type { get; }

    public string Owner { get; }

    /// <summary>False when the value is absent or cannot be read.</summary>
    public bool Exists => Read() is not null;

    /// <summary>True when the stored text reads as this key's type; a value that does not is read as absent.</summary>
    public virtual bool Holds(string stored) => Holds(Type, stored);

    /// <summary>
    /// A flag is 0 or 1 and nothing else, so that a value of a later build's form is not taken for one or the other,
    /// and a number is one that this build can hold.
    /// </summary>
    public static bool Holds(SaveType type, string stored) => type switch
    {
        SaveType.Int => int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        SaveType.Long => long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        SaveType.Bool => stored is "0" or "1",
        SaveType.Float => float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number),
        _ => true,
    };

    /// <summary>The stored text, or null when there is none that this build can read.</summary>
    private protected string? Read() => SavedValues.Read(this);

    private protected void Write(string value) => SavedValues.Write(this, value);
}

/// <summary>A whole number, written in the same digits whatever its width, so that a wider key reads a narrower one's values.</summary>
public abstract record WholeNumberKey<T> : SaveKey where T : struct, IBinaryInteger<T>
{
    private protected WholeNumberKey(string name, T @default, SaveType type, string owner) : base(name, type, owner) => Default = @default;

    public T Default { get; }

    public T Get() => GetOr(Default);

    /// <summary>For a key whose value when absent depends on the moment, such as today.</summary>
    public T GetOr(T fallback) => Read() is { } stored ? T.Parse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture) : fallback;

    public void Set(T value) => Write(value.ToString(null, CultureInfo.InvariantCulture));
}

public sealed record IntKey : WholeNumberKey<int>
{
    internal IntKey(string name, int @default, string owner) : base(name, @default, SaveType.Int, owner) { }
}

/// <summary>A number that may outgrow 32 bits, as a moment in Unix seconds does in January 2038.</summary>
public sealed record LongKey : WholeNumberKey<long>
{
    internal LongKey(string name, long @default, string owner) : base(name, @default, SaveType.Long, owner) { }
}

public sealed record BoolKey : SaveKey
{
    internal BoolKey(string name, bool @default, string owner) : base(name, SaveType.Bool, owner) => Default = @default;

    public bool Default { get; }

    public bool Get() => Read() is { } stored ? stored == "1" : Default;

    public void Set(bool value) => Write(value ? "1" : "0");
}

public sealed record FloatKey : SaveKey
{
    internal FloatKey(string name, float @default, string owner) : base(name, SaveType.Float, owner) => Default = @default;

    public float Default { get; }

    public float Get() => Read() is { } stored ? float.Parse(stored, NumberStyles.Float, CultureInfo.InvariantCulture) : Default;

    public void Set(float value) => Write(value.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Text, JSON, or a date written as text.</summary>
public sealed record TextKey : SaveKey
{
    private readonly Func<string, bool>? form;

    /// <param name="form">Whether a stored text is of the form that the owner reads, as JSON of its shape; any text when null.</param>
    internal TextKey(string name, string @default, string owner, Func<string, bool>? form = null) : base(name, SaveType.Text, owner) =>
        (Default, this.form) = (@default, form);

    public string Default { get; }

    public override bool Holds(string stored) => form?.Invoke(stored) ?? true;

    public string Get() => Read() ?? Default;

    public void Set(string value) => Write(value);
}

/// <summary>
/// Keys made from a pattern and whole numbers, one for each booster, episode or object. The pattern is a composite
/// format such as "Booster_{0}"; each number is written as the pattern formats it.
/// </summary>
public abstract record SaveKeyFamily
{
    private Regex? matcher;

    private protected SaveKeyFamily(string pattern, SaveType type, string owner) => (Pattern, Type, Owner) = (pattern, type, owner);

    public string Pattern { get; }

    public SaveType Type { get; }

    public string Owner { get; }

    public string NameOf(params int[] numbers) =>
        string.Format(CultureInfo.InvariantCulture, Pattern, [.. numbers.Select(number => (object)number)]);

    /// <summary>True when the name is one that this family makes.</summary>
    public bool Names(string name) => (matcher ??= MatcherOf(Pattern)).IsMatch(name);

    private static Regex MatcherOf(string pattern) =>
        new("^" + Regex.Replace(Regex.Escape(pattern).Replace(@"\{", "{"), @"\{\d+(:[^}]*)?}", "-?[0-9]+") + "$", RegexOptions.CultureInvariant);
}

public sealed record IntKeys : SaveKeyFamily
{
    internal IntKeys(string pattern, int @default, string owner) : base(pattern, SaveType.Int, owner) => Default = @default;

    public int Default { get; }

    public IntKey Of(params int[] numbers) => new(NameOf(numbers), Default, Owner);
}

public sealed record BoolKeys : SaveKeyFamily
{
    internal BoolKeys(string pattern, bool @default, string owner) : base(pattern, SaveType.Bool, owner) => Default = @default;

    public bool Default { get; }

    public BoolKey Of(params int[] numbers) => new(NameOf(numbers), Default, Owner);
}
