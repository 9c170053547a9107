using System.Globalization;
using System.Text.RegularExpressions;

namespace Ostrevel.Engine;

/// <summary>What the settings store holds under a key, so that a catalogue can say whether a stored value is readable.</summary>
public enum SaveType
{
    Int,
    Bool,
    Float,
    Text,
}

/// <summary>A key of the settings store, with its type, its value when absent, and the class that owns it.</summary>
public abstract record SaveKey(string Name, SaveType Type, string Owner)
{
    public bool Exists => Prefs.HasKey(Name);

    /// <summary>True when the stored text reads as this key's type; a value that does not is read as absent.</summary>
    public bool Holds(string stored) => Holds(Type, stored);

    public static bool Holds(SaveType type, string stored) => type switch
    {
        SaveType.Int or SaveType.Bool => int.TryParse(stored, CultureInfo.InvariantCulture, out _),
        SaveType.Float => float.TryParse(stored, CultureInfo.InvariantCulture, out _),
        _ => true,
    };
}

public sealed record IntKey(string Name, int Default, string Owner) : SaveKey(Name, SaveType.Int, Owner)
{
    public int Get() => Prefs.GetInt(Name, Default);

    /// <summary>For a key whose value when absent depends on the moment, such as today.</summary>
    public int GetOr(int fallback) => Prefs.GetInt(Name, fallback);

    public void Set(int value) => Prefs.SetInt(Name, value);
}

public sealed record BoolKey(string Name, bool Default, string Owner) : SaveKey(Name, SaveType.Bool, Owner)
{
    public bool Get() => Prefs.GetBool(Name, Default);

    public void Set(bool value) => Prefs.SetBool(Name, value);
}

public sealed record FloatKey(string Name, float Default, string Owner) : SaveKey(Name, SaveType.Float, Owner)
{
    public float Get() => Prefs.GetFloat(Name, Default);

    public void Set(float value) => Prefs.SetFloat(Name, value);
}

/// <summary>Text, JSON, or a date written as text.</summary>
public sealed record TextKey(string Name, string Default, string Owner) : SaveKey(Name, SaveType.Text, Owner)
{
    public string Get() => Prefs.GetString(Name, Default);

    public void Set(string value) => Prefs.SetString(Name, value);
}

/// <summary>
/// Keys made from a pattern and whole numbers, one for each booster, episode or object. The pattern is a composite
/// format such as "Booster_{0}"; each number is written as the pattern formats it.
/// </summary>
public abstract record SaveKeyFamily(string Pattern, SaveType Type, string Owner)
{
    private Regex? matcher;

    public string NameOf(params int[] numbers) =>
        string.Format(CultureInfo.InvariantCulture, Pattern, [.. numbers.Select(number => (object)number)]);

    /// <summary>True when the name is one that this family makes.</summary>
    public bool Names(string name) => (matcher ??= MatcherOf(Pattern)).IsMatch(name);

    private static Regex MatcherOf(string pattern) =>
        new("^" + Regex.Replace(Regex.Escape(pattern).Replace(@"\{", "{"), @"\{\d+(:[^}]*)?}", "-?[0-9]+") + "$", RegexOptions.CultureInvariant);
}

public sealed record IntKeys(string Pattern, int Default, string Owner) : SaveKeyFamily(Pattern, SaveType.Int, Owner)
{
    public IntKey Of(params int[] numbers) => new(NameOf(numbers), Default, Owner);
}

public sealed record BoolKeys(string Pattern, bool Default, string Owner) : SaveKeyFamily(Pattern, SaveType.Bool, Owner)
{
    public BoolKey Of(params int[] numbers) => new(NameOf(numbers), Default, Owner);
}
