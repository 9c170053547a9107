namespace Ostrevel.Game;

public enum LocalizingConvertType
{
    None,

    /// <summary>The text has placeholders for the running season event.</summary>
    SeasonEvent,
}

/// <summary>The game's fixed texts by key, in the language that the device had when the run began.</summary>
public sealed class LocalizingStringManager : MonoSingleton<LocalizingStringManager>
{
    private static readonly WorldLocal<Reading?> ReadingAhead = new();

    public Dictionary<string, string> dicStringByKey { get; private set; } = [];

    /// <summary>Starts reading the device's language out of the sheets on a worker, for the manager that the start makes later.</summary>
    public static void ReadTextsAhead()
    {
        var (content, language) = (World.Current.Ports.Content, World.Current.Ports.Device.Language);
        ReadingAhead.Value = new(language, Task.Run(() => LangSheet.ReadColumns(content, language)));
    }

    /// <summary>Empty for an unknown key.</summary>
    public string GetLangValue(string key, LocalizingConvertType convertType = LocalizingConvertType.None) =>
        convertType == LocalizingConvertType.SeasonEvent ? SeasonEventData.GetConvertedLocalizingString(key) : dicStringByKey.GetValueOrDefault(key, "");

    /// <summary>No font is chosen here: the renderer finds one for the language's script.</summary>
    public void SetLangValue(Label text, string key, LocalizingConvertType convertType = LocalizingConvertType.None) => text.Text = GetLangValue(key, convertType);

    protected override void OnCreate()
    {
        base.OnCreate();
        var language = World.Current.Ports.Device.Language;
        dicStringByKey = ReadingAhead.Value is { } ahead && ahead.Language == language
            ? ahead.Texts.GetAwaiter().GetResult()
            : LangSheet.ReadColumns(World.Current.Ports.Content, language);
        ReadingAhead.Value = null;
    }

    private sealed record Reading(SystemLanguage Language, Task<Dictionary<string, string>> Texts);
}
