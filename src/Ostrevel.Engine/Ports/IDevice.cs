namespace Ostrevel.Engine;

public enum SystemLanguage
{
    English,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    Finnish,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
    Unknown,
}

/// <summary>The machine and its desktop.</summary>
public interface IDevice
{
    SystemLanguage Language { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>False when there is no route to the configured server, or a setting forces the game offline.</summary>
    bool IsNetworkReachable { get; }

    string Clipboard { get; set; }

    /// <summary>Hands an http or https address to the system's opener.</summary>
    void OpenUrl(Uri address);

    /// <summary>
    /// Tells the window that work which a frame takes in has ended on another thread, so that a window that rests
    /// until something is due steps the world now. Any thread may call it.
    /// </summary>
    void Wake();
}
