/*
 * Gathers the version from the game's assembly and the revision and commit from git, then writes
 * them in one job as a JSON config and three small text files. The values are read before the job
 * is registered, because they form its setting; it lists no source files.
 */
using System.ComponentModel;
using System.Diagnostics;
using Ostrevel.Game;

namespace Ostrevel.Bake;

/// <summary>Writes the build's version and stamps. The build number is OSTREVEL_BUILD_NUMBER, or else the count of commits.</summary>
public sealed class StampStep : IBakeStep
{
    public void Run(BakeContext bake)
    {
        var version = typeof(GlobalSetting).Assembly.GetName().Version!.ToString(3);
        var revision = Git(bake, "rev-list --count HEAD") ?? "0";
        var commit = Git(bake, "rev-parse --short HEAD") ?? "local";
        var build = Environment.GetEnvironmentVariable("OSTREVEL_BUILD_NUMBER") ?? revision;
        bake.Job("stamps", [], setting: $"{version} {revision} {commit} {build}", job: write =>
        {
            write.Json(GlobalSetting.ConfigResource, new Dictionary<string, string> { [nameof(ConfigJson.AppVersion)] = version });
            write.Text("revision", $"{BuildNumber.RevisionLabel}{revision}\n");
            write.Text("buildversion", build + "\n");
            write.Text("gitlasthash", commit + "\n");
        });
    }

    /// <summary>Null for sources that came without their history, or a machine without git.</summary>
    private static string? Git(BakeContext bake, string arguments)
    {
        try
        {
            // Output is read to its end before the wait, since git could block on a full pipe and
            // never exit.
            using var git = Process.Start(new ProcessStartInfo("git", arguments) { WorkingDirectory = bake.Repository, RedirectStandardOutput = true, RedirectStandardError = true })!;
            var output = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            // A failed command, such as one run outside a repository, gives null, so the caller's
            // fallback applies.
            return git.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
