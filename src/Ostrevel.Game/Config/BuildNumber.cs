/*
 * Reads each stamp from its text resource on first request and keeps it; an absent resource gives
 * an empty string.
 */
namespace Ostrevel.Game;

/// <summary>The stamps that the build leaves in the resources, each read once.</summary>
public static class BuildNumber
{
    public const string RevisionLabel = "Last Changed Rev: ";

    private static readonly WorldLocal<string> svnVersion = new(() => RevisionIn(Resources.Text("revision") ?? ""));
    private static readonly WorldLocal<string> jenkinsBuildVersion = new(() => OneLine("buildversion"));
    private static readonly WorldLocal<string> gitLastHash = new(() => OneLine("gitlasthash"));

    public static string GetSVNRevision() => svnVersion.Value;

    public static string GetJenkinsBuildVersion() => jenkinsBuildVersion.Value;

    public static string GetGitLashHash() => gitLastHash.Value;

    private static string OneLine(string resource) => Resources.Text(resource)?.ReplaceLineEndings("") ?? "";

    /// <summary>
    /// Takes the rest of the line after the first label: "Last Changed Rev: 120\r\n" gives "120".
    /// Without the label the split has one part, the pattern fails and the result is empty.
    /// </summary>
    private static string RevisionIn(string text) => text.Split(RevisionLabel) is [_, var rest, ..] ? rest.Split('\n')[0].Replace("\r", "") : "";
}
