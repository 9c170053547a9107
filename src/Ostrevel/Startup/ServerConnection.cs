using Ostrevel.Game;
using Ostrevel.Server;

namespace Ostrevel.Desktop;

/// <summary>Makes the game's HTTP client: to the network, with the built-in server in front of it unless another is configured.</summary>
public static class ServerConnection
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <param name="log">Hears of the built-in server's own failures, from whichever thread they happen on.</param>
    public static HttpClient Open(Uri? server, IReadOnlyDictionary<string, string> settings, UserFolders folders, Action<LogEntry> log)
    {
        CheckCipherKey(settings);

        // A redirect could lead to an address that the game would have refused.
        HttpMessageHandler handler = new SocketsHttpHandler { AllowAutoRedirect = false };
        if (server is null)
        {
            var options = new ServerOptions { Settings = settings, DatabaseFile = Path.Combine(folders.Data, "server.db"), Warn = warning => log(new LogEntry(LogLevel.Warning, warning)) };
            handler = BuiltInServer.Opening(() => new GameServer(options), handler);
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
