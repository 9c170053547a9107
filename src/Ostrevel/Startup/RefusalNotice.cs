using System.Collections;
using System.Globalization;
using Ostrevel.Game;

namespace Ostrevel.Desktop;

/// <summary>Tells the player why the program cannot start, in a message window, in the language that the game would have spoken.</summary>
public sealed class RefusalNotice(IMessageWindow window, IDictionary environment, ContentLibrary content)
{
    /// <param name="dataFolder">The one on the command line, whose settings file may choose the language.</param>
    public void Tell(StartupException refusal, string? dataFolder) =>
        window.Show(GameWindow.Title, Wording(refusal, LanguageFor(dataFolder)));

    private string Wording(StartupException refusal, SystemLanguage language)
    {
        var texts = LangSheet.ReadColumns(content, language);
        return texts.GetValueOrDefault(refusal.TextKey) is { } text
            ? string.Format(CultureInfo.InvariantCulture, text, [.. refusal.Details])
            : refusal.Message;
    }

    /// <summary>The settings are read again, and their faults left unsaid: the game would only have logged them.</summary>
    private SystemLanguage LanguageFor(string? dataFolder)
    {
        // A blank name for the folder is a refusal of its own, which leaves the environment alone to choose.
        var settingsFile = dataFolder is null || !string.IsNullOrWhiteSpace(dataFolder)
            ? UserFolders.Locate(dataFolder, name => environment[name] as string).SettingsFile
            : "";
        return DesktopDevice.LanguageOf(DeploymentSettings.Load(settingsFile, environment, _ => { }));
    }
}
