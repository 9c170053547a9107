using Ostrevel.Autoplay;
using Ostrevel.Bake;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Where a set of screens starts its worlds and has its pictures taken.</summary>
public sealed class Studio : IDisposable
{
    private const float SmallestLegibleShare = 0.6f;
    private const float LongestOpening = 60;

    private readonly ShotOrder order;
    private readonly SkiaRenderer renderer;
    private readonly string setName;
    private WorldDriver? driver;
    private int pictures;
    private int faults;

    private Studio(ShotOrder order, string setName)
    {
        (this.order, this.setName) = (order, setName);
        renderer = new SkiaRenderer(language: order.Language);
        renderer.TextShrunk += ReportIfTiny;
    }

    /// <summary>Fresh headless ports with the real renderer and the language that was asked for.</summary>
    public Ports Ports => new() { Renderer = renderer, Device = new HeadlessDevice { Language = order.Language } };

    /// <summary>Steps the newest world and plays it.</summary>
    public WorldDriver Driver => driver ?? throw new InvalidOperationException("Start a world first.");

    public static (int Pictures, int Faults) Run(IScreens screens, ShotOrder order)
    {
        using var studio = new Studio(order, screens.GetType().Name);
        try
        {
            screens.Take(studio);
        }
        catch (Exception exception)
        {
            studio.Report(new LogEntry(LogLevel.Exception, exception.Message, exception));
        }

        return (studio.pictures, studio.faults);
    }

    /// <summary>Ends the world before, and starts an empty one. Other ports are best made as <c>studio.Ports with { ... }</c>.</summary>
    public World NewWorld(Ports? ports = null, int seed = 1)
    {
        driver?.Dispose();

        // A fault is reported and counted, but the pictures are still taken: they often show its cause.
        driver = new WorldDriver(ports ?? Ports, seed) { AllowsFaults = true };
        driver.World.Logged += Report;
        return driver.World;
    }

    /// <summary>Starts a new world in a level that is played as the editor would test it.</summary>
    public void OpenLevel(Func<MapData> level)
    {
        NewWorld();
        LevelDriver.LoadPlayer();
        LevelDriver.Open(level(), asTestPlay: true);
    }

    /// <summary>The same for a level in the notation of the level files.</summary>
    public void OpenLevel(string text, int number = 1) => OpenLevel(() => LevelFile.Parse(number, text).ToMapData());

    public void AwaitPlayersTurn() => Driver.RunUntil(() => ControlAssistant.AcceptsSwap, LongestOpening);

    public void Wait(float seconds) => Driver.Run(seconds);

    /// <summary>Whether a picture of this name would be saved; for those that are costly to set up.</summary>
    public bool Wants(string name) => name.Contains(order.Only, StringComparison.OrdinalIgnoreCase);

    /// <summary>Saves the world as it is now as NAME.png, at <paramref name="scale"/> times the size that was asked for.</summary>
    public void Shot(string name, float scale = 1) => Shot(name, _ => Driver.World.Render(), scale);

    public void ShotAfter(float seconds, string name)
    {
        Wait(seconds);
        Shot(name);
    }

    /// <summary>Takes a picture after each pause: NAME-1.png, NAME-2.png and so on.</summary>
    public void Film(string name, params float[] pauses)
    {
        foreach (var (frame, pause) in pauses.Index())
            ShotAfter(pause, $"{name}-{frame + 1}");
    }

    /// <summary>Saves what <paramref name="draw"/> draws as NAME.png.</summary>
    public void Shot(string name, Action<IRenderer> draw, float scale = 1)
    {
        if (!Wants(name))
            return;

        var zoom = order.Zoom * scale;
        var (width, height) = ((int)(Viewport.DesignWidth * zoom), (int)(Viewport.DesignHeight * zoom));
        using var picture = Images.Paint(width, height, canvas => renderer.DrawFrame(canvas, width, height, () => draw(renderer)));
        var file = Path.Combine(order.Folder.FullName, name + ".png");
        File.WriteAllBytes(file, picture.ToPng());
        Console.WriteLine(file);
        pictures++;
    }

    public void Dispose()
    {
        driver?.Dispose();
        renderer.Dispose();
    }

    private void Report(LogEntry entry)
    {
        if (entry.Level < LogLevel.Error)
            return;
        Console.Error.WriteLine($"{setName}: {entry}");
        faults++;
    }

    private void ReportIfTiny(TextBlock text, float share)
    {
        if (share < SmallestLegibleShare)
            Console.WriteLine($"{setName}: shrunk to {share * 100:0}% to fit {text.Box.X:0}x{text.Box.Y:0}: \"{text.Text.ReplaceLineEndings(" ")}\"");
    }
}
