namespace Ostrevel.Game;

/// <summary>Records the version with which the player first reached the lobby.</summary>
public sealed class LobbyManager : MonoSingleton<LobbyManager>
{
    private const string FirstVersionKey = "FirstInstalledVersion";

    protected override void OnStart()
    {
        if (!Prefs.HasKey(FirstVersionKey))
            Prefs.SetString(FirstVersionKey, GlobalSetting.ConfigData.AppVersion);
    }
}
