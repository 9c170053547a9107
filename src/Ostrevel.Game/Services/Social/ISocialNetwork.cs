namespace Ostrevel.Game;

/// <summary>How a login ended: with the network's own error, or with its answer as JSON text.</summary>
public sealed record LoginResult(string? Error, string RawResult);

/// <summary>What the game asks of a social network's SDK.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Absent while nobody is logged in.</summary>
    string? AccessToken { get; }

    void Init(Action onComplete);

    void ActivateApp();

    void LogIn(Action<LoginResult> onComplete);

    void LogOut();

    void LogAppEvent(string name, float? valueToSum, Dictionary<string, object>? parameters);
}
