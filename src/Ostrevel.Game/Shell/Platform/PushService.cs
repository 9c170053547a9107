namespace Ostrevel.Game;

/// <summary>Stands in for the push service: it keeps the tags by which players would be addressed, and logs them.</summary>
public static class PushService
{
    private static readonly WorldLocal<Dictionary<string, string>> SentTags = new(() => []);

    public static IReadOnlyDictionary<string, string> Tags => SentTags.Value;

    public static void Initialize(string appId) => Log.Info(appId == "" ? "Push service started with no application id." : $"Push service started as {appId}.");

    public static void SendTag(string name, object value)
    {
        SentTags.Value[name] = FormattableString.Invariant($"{value}");
        Log.Info($"Push tag {name} = {Tags[name]}");
    }
}
