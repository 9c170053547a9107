using System.Text.Json.Nodes;

namespace Ostrevel.Desktop.Tests;

/// <summary>The game serves itself in process, so the web server that the standalone server runs on must not come with it.</summary>
public sealed class WebServerTests
{
    [Fact]
    public void The_game_runs_on_the_bare_runtime_and_depends_on_no_web_server()
    {
        var folder = Path.GetDirectoryName(typeof(CommandLine).Assembly.Location)!;
        var runtime = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "Ostrevel.runtimeconfig.json")))!["runtimeOptions"]!;
        var frameworks = runtime["frameworks"]?.AsArray().Select(framework => framework!["name"]!.GetValue<string>()) ?? [runtime["framework"]!["name"]!.GetValue<string>()];
        Assert.Equal(["Microsoft.NETCore.App"], frameworks);

        var libraries = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "Ostrevel.deps.json")))!["libraries"]!.AsObject().Select(library => library.Key);
        Assert.DoesNotContain(libraries, library => library.StartsWith("Microsoft.AspNetCore", StringComparison.Ordinal) || library.StartsWith("Ostrevel.Server.Http/", StringComparison.Ordinal));
    }
}
