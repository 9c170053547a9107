using System.Text;

namespace Ostrevel.Game;

/// <summary>Stands in for the social network: it logs anybody in, and keeps the events in the data folder, one JSON object a line.</summary>
public class LocalSocialNetwork : ISocialNetwork
{
    public const string EventFile = "events.jsonl";
    public const int LargestFile = 512 * 1024;

    public bool IsInitialized { get; private set; }

    public string? AccessToken { get; private set; }

    public void Init(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => LogAppEvent("APP_ACTIVATED", null, null);

    public virtual void LogIn(Action<LoginResult> onComplete)
    {
        AccessToken = $"local-{Rng.Decor.Range(0, int.MaxValue):x8}";
        onComplete(new LoginResult(null, """{"user_id":"local"}"""));
    }

    public void LogOut() => AccessToken = null;

    public void LogAppEvent(string name, float? valueToSum, Dictionary<string, object>? parameters)
    {
        var files = World.Current.Ports.Files;
        var line = Json.Write(new Line(Clock.UtcNow, name, valueToSum, parameters)) + "\n";
        try
        {
            if (files.Append(EventFile, Encoding.UTF8.GetBytes(line)) > LargestFile && files.Read(EventFile) is { } all)
                files.Write(EventFile, NewerHalf(all));
        }
        catch (IOException failure)
        {
            Log.Warning($"An analytics event was not kept: {failure.Message}");
        }
    }

    private static byte[] NewerHalf(byte[] lines) => lines[(Array.IndexOf(lines, (byte)'\n', lines.Length / 2) + 1)..];

    private sealed record Line(DateTime time, string name, float? sum, Dictionary<string, object>? parameters);
}
