namespace Ostrevel.Game;

/// <summary>The gear of the lobby and of a level, which opens the settings.</summary>
public sealed class UIOptionButton : Component
{
    public OptionMenuType optionMenuType;

    public enum OptionMenuType
    {
        Lobby,
        Game,
    }

    public void OnPressMainButton()
    {
        if (GameMain.main?.CanIWait() == true)
            UIManager.Instance.CancelBooster();
        PopupManager.Instance.Create<PopupSetting>(PopupType.PopupSetting).Open(optionMenuType);
    }
}
