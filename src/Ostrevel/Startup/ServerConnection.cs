using Ostrevel.Game;
using Ostrevel.Server;

namespace Ostrevel.Desktop;

/// <summary>Makes the game's HTTP client: to the network, with the built-in server in front of it unless another is configured.</summary>
public static class ServerConnection
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <param name="log">Hears of the built-in server's own failures, from whichever thread they happen on.</param>
    /// <param name="opening">The built-in server's opening, if it is the one in front, for the world to begin once its first frame is drawn.</param>
    public static HttpClient Open(Uri? server, IReadOnlyDictionary<string, string> settings, UserFolders folders, Action<LogEntry> log, out ServerOpening? opening)
    {
        opening = null;
        CheckCipherKey(settings);

        // A redirect could lead to an address that the game would have refused.
        HttpMessageHandler handler = new SocketsHttpHandler { AllowAutoRedirect = false };
        if (server is null)
        {
            var options = new ServerOptions { Settings = settings, DatabaseFile = Path.Combine(folders.Data, "server.db"), Warn = warning => log(new LogEntry(LogLevel.Warning, warning)) };
            opening = new ServerOpening(() => new GameServer(options));
            handler = new BuiltInServer(opening, handler);
        }

        return new HttpClient(handler) { Timeout = Patience, DefaultRequestHeaders = { ExpectContinue = false } };
    }

    /// <summary>With another key than the build's, no table could be read: the game would start without a single level.</summary>
    private static void CheckCipherKey(IReadOnlyDictionary<string, string> settings)
    {
        try
        {
            LocalDataManager.ReadShippedTable(ContentLibrary.Shipped, "option", settings.GetValueOrDefault(SettingNames.CipherKey));
        }
        catch (InvalidDataException fault)
        {
            throw new StartupException(fault.Message);
        }
    }
}
