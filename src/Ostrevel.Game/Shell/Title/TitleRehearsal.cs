namespace Ostrevel.Game;

/// <summary>
/// The title's picture made and played for a few frames in a world of its own, with no window, on a thread of its own
/// while the start opens the window and the game's world. The runtime compiles the title's code there, beside the main
/// thread, which would otherwise compile most of it itself as it makes the title's first frame: the start's record of
/// what it compiled is played back on one worker that keeps no more than even with the main thread.
/// </summary>
/// <remarks>
/// The rehearsal's world is thrown away whole, and it touches nothing of the game's: no store, no files, no window, no
/// sound and no server. Its pictures are never decoded, as its renderer draws nothing.
/// </remarks>
public static class TitleRehearsal
{
    /// <summary>Enough for every part of the picture to have started, moved and been laid out for drawing.</summary>
    private const int Frames = 3;

    /// <summary>Starts the rehearsal and leaves it to run; a failure in it costs the start only the time that it would have saved.</summary>
    public static void Begin() => new Thread(RunQuietly) { IsBackground = true, Name = "Title rehearsal" }.Start();

    /// <summary>Makes the title's picture in a new world on this thread, and steps and draws it.</summary>
    /// <exception cref="InvalidOperationException">The picture logged an error as it was made or played.</exception>
    public static void Run()
    {
        using var world = new World();
        var fault = default(LogEntry);
        world.Logged += entry => fault ??= entry.Level >= LogLevel.Error ? entry : null;
        _ = TitleArt.Create(halloween: false);
        for (var frame = 0; frame < Frames; frame++)
        {
            world.Step();
            world.Render();
        }

        if (fault is { } entry)
            throw new InvalidOperationException($"The title's rehearsal logged: {entry.Message}", entry.Exception);
    }

    private static void RunQuietly()
    {
        try
        {
            Run();
        }
        catch (Exception)
        {
            // Nothing of it is kept: the game's world makes the title itself, as it would with no rehearsal.
        }
    }
}
