/*
 * Works out the three folders' paths without creating them: one folder serves for all when it is
 * chosen or the system is not Linux, and otherwise each has its own.
 */
namespace Ostrevel.Desktop;

/// <summary>Where a player's progress, settings file and logs are kept.</summary>
public sealed record UserFolders(string Data, string Settings, string Logs)
{
    public string SettingsFile => Path.Combine(Settings, "settings.json");

    /// <summary>All in the chosen folder; with none chosen, where the operating system keeps such things.</summary>
    public static UserFolders Locate(string? chosen, Func<string, string?> environment)
    {
        // Null means no choice, while a blank name is refused; a relative one is resolved against
        // the current directory.
        if (chosen is not null)
            return string.IsNullOrWhiteSpace(chosen) ? throw new StartupException("The data folder's name is empty.") : AllIn(Path.GetFullPath(chosen));
        if (!OperatingSystem.IsLinux())
            return AllIn(Path.Combine(SystemFolder(Environment.SpecialFolder.LocalApplicationData), "Ostrevel"));

        return new UserFolders(Xdg("XDG_DATA_HOME", ".local/share"), Xdg("XDG_CONFIG_HOME", ".config"), Xdg("XDG_STATE_HOME", ".local/state"));

        // Only an absolute path counts: an unset, empty or relative XDG_DATA_HOME gives
        // .local/share/ostrevel in the home folder.
        string Xdg(string variable, string inHome) => Path.Combine(
            environment(variable) is ['/', ..] folder ? folder : Path.Combine(SystemFolder(Environment.SpecialFolder.UserProfile), inHome),
            "ostrevel");
    }

    private static UserFolders AllIn(string folder) => new(folder, folder, folder);

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back as an empty string,
    /// and the paths built on it would be relative.
    /// </summary>
    private static string SystemFolder(Environment.SpecialFolder folder) => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
