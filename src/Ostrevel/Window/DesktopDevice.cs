/*
 * Answers the game's questions about the computer it runs on, through .NET for language, system
 * and network and through SDL for clipboard, browser and events. The settings are read once, at
 * construction, so a later change to them has no effect here. Only the network answer changes by
 * itself, from a cached check.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>This computer. <paramref name="server"/> is absent when the game uses its built-in one.</summary>
public sealed class DesktopDevice(IReadOnlyDictionary<string, string> settings, Uri? server) : IDevice
{
    private const long MillisecondsBetweenNetworkChecks = 2000;

    private readonly bool isForcedOffline = settings.IsOn(DeploymentSettings.Offline);
    private long nextNetworkCheck;
    private bool hasNetwork;

    public SystemLanguage Language { get; } = LanguageOf(settings);

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>
    /// The order matters: forced offline wins over everything, and a built-in or loopback server
    /// counts as reachable without asking the system, as neither needs a network.
    /// </summary>
    public bool IsNetworkReachable => !isForcedOffline && (server is null || server.IsLoopback || HasNetwork());

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// The invariant culture has an empty name, which becomes "en".
    /// </summary>
    private static string SystemLanguageCode => CultureInfo.InstalledUICulture.Name is { Length: > 0 } name ? name : "en";

    /// <summary>The setting's language, else the system's.</summary>
    public static SystemLanguage LanguageOf(IReadOnlyDictionary<string, string> settings) =>
        LanguageCodes.Parse(settings.GetValueOrDefault(DeploymentSettings.Language) ?? SystemLanguageCode);

    public void OpenUrl(Uri address)
    {
        // IsAbsoluteUri is tested first because Scheme throws on a relative address; null also
        // ends in the warning.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            Log.Warning($"Not opening \"{address}\": it is not a web address.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Cannot open a page of {address.Host}: {SDL_GetError()}");
    }

    /// <summary>An event of its own ends the frame loop's rest; SDL lets any thread push one.</summary>
    public unsafe void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private bool HasNetwork()
    {
        // The clock is read again after the check, so a check from 10000 to 10050 is next due at
        // 12050.
        if (Environment.TickCount64 >= nextNetworkCheck)
            (hasNetwork, nextNetworkCheck) = (NetworkInterface.GetIsNetworkAvailable(), Environment.TickCount64 + MillisecondsBetweenNetworkChecks);
        return hasNetwork;
    }
}
