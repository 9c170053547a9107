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
    public readonly Dictionary<string, string> dicStringByKey = [];

    /// <summary>Empty for an unknown key.</summary>
    public string GetLangValue(string key, LocalizingConvertType convertType = LocalizingConvertType.None) =>
        convertType == LocalizingConvertType.SeasonEvent ? SeasonEventData.GetConvertedLocalizingString(key) : dicStringByKey.GetValueOrDefault(key, "");

    /// <summary>No font is chosen here: the renderer finds one for the language's script.</summary>
    public void SetLangValue(Label text, string key, LocalizingConvertType convertType = LocalizingConvertType.None) => text.Text = GetLangValue(key, convertType);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var name in LangSheet.Names)
        {
            if (Resources.Bytes("Table/" + name) is { } sheet)
                LangSheet.ReadColumn(sheet, World.Current.Ports.Device.Language, dicStringByKey);
        }
    }
}
