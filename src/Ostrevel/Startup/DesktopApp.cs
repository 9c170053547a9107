namespace Ostrevel.Desktop;

/// <summary>Joins the machine's ports to a world, and runs it in a window until it quits.</summary>
public static class DesktopApp
{
    /// <param name="boot">Makes the first scene, in the world, before the first frame.</param>
    /// <param name="ahead">Started once the data folder is held, to run on a thread of its own while the window and the world are made.</param>
    public static void Run(LaunchOptions options, Action boot, Action? ahead = null)
    {
        var folders = UserFolders.Locate(options.DataFolder, Environment.GetEnvironmentVariable);

        // The editor has a store and a log of its own, so that it can run beside the game and test play spends no coins.
        using var profile = Profile.Open(folders, options.Editor ? "editor" : "game");
        ahead?.Invoke();
        var log = profile.Log;
        var isSettingsFileUnread = false;
        var settings = DeploymentSettings.Load(folders.SettingsFile, Environment.GetEnvironmentVariables(), complaint =>
        {
            isSettingsFileUnread = true;
            log.Write(new LogEntry(LogLevel.Warning, complaint));
        });
        var server = settings.Server(options.Server);
        using var window = new GameWindow(log.Write, settings.IsOn(DeploymentSettings.SoftwareOpenGl));
        var device = new DesktopDevice(settings, server);
        profile.Wake = device.Wake;
        using var renderer = new SkiaRenderer(window.Surface.Gpu, device.Language, BandedRaster.ThreadsForAWindow) { RefitEnded = device.Wake };
        renderer.Expect(window.Pixels.Width, window.Pixels.Height);
        var mixer = new Mixer(ContentLibrary.Shipped.Open);
        using var speaker = Speaker.Open(mixer, log.Write);
        using var http = ServerConnection.Open(server, settings, folders, log.Write, out var opening);

        using var world = new World(
            new Ports
            {
                Renderer = renderer,
                Audio = speaker is null ? new NullAudio() : mixer,
                Clock = TimeProvider.System,
                Store = profile.Store,
                Files = profile.Files,
                Device = device,
                Http = http,
                AfterFirstFrame = opening is null ? null : opening.Begin,
                Settings = settings.WithServer(server),
                StartWarnings = [.. profile.Store.IsStartedAfresh ? [Game.UIManager.SaveDamagedText] : Array.Empty<string>(), .. isSettingsFileUnread ? [Game.UIManager.SettingsUnreadText] : Array.Empty<string>()],
            },
            Random.Shared.Next());
        world.Logged += log.Write;

        try
        {
            boot();
            using var signals = new QuitSignals();
            new FrameLoop(world, new WindowFrames(world, window, renderer, speaker)).Run();
        }
        catch (Exception crash)
        {
            Log.Info($"Before the crash:\n{Game.CrashReport.Current}");
            Log.Exception(crash);
            throw;
        }
    }
}
