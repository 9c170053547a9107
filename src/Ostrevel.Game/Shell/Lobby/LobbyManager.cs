namespace Ostrevel.Game;

/// <summary>Records the version with which the player first reached the lobby.</summary>
public sealed class LobbyManager : MonoSingleton<LobbyManager>
{
    protected override void OnStart()
    {
        if (!SaveKeys.FirstInstalledVersion.Exists)
            SaveKeys.FirstInstalledVersion.Set(GlobalSetting.ConfigData.AppVersion);
    }
}
