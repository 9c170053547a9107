using static Ostrevel.Game.UIOptionButton;

namespace Ostrevel.Game;

/// <summary>Sound switches, the social login, support, and the way out of a level or of the game.</summary>
public sealed partial class PopupSetting : Popup
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Open(OptionMenuType type)
    {
        BaseOpen();
        deviceID.Text = PlayerDataManager.GetDeviceID();
        DebugBuildVersion.Text = SceneTitle.VersionText;
        buttonHome.SetActive(type == OptionMenuType.Lobby);
        buttonQuit.SetActive(type == OptionMenuType.Game);
    }

    public void OnToggleSoundBGMButton(bool changed)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Player.IsOnSoundBGM = !changed;
        SoundManager.MusicVolume = changed ? 0 : 1;
        Player.SaveOptionSound();
    }

    public void OnToggleSoundEffectButton(bool changed)
    {
        SoundManager.EffectsOn = Player.IsOnSoundEffect = !changed;
        if (changed)
            SoundManager.StopEffects();
        Player.SaveOptionSound();
        SoundSFX.Play(SFXIndex.ButtonClick);
    }

    public void OnPressButtonFacebook()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (FacebookManager.Instance.IsLogin)
        {
            FacebookManager.Instance.CallFBLogout();
            OnEventClose();
        }
        else if (IRVManager.Instance.IsOffline)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
        else
        {
            UIManager.Instance.ShowLoading();
            FacebookManager.Instance.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        }
    }

    public void OnPressTitle()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        World.Quit();
    }

    public void OnPressGameQuit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);

        // A draft's first board may cascade for ever, and the unsaved level must not be lost to it.
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game && (GameMain.IsTestPlay || !GameMain.main.isFirstBoardSetting))
            GameMain.main.OnPressButtonExit();
    }

    public void OnPressCopyToClipboard()
    {
        World.Ports.Device.Clipboard = $"DeviceID : {PlayerDataManager.GetDeviceID()}";
        Toast.Show(PopupParts.Localised("POPUP_SETTING_COPIED"));
    }

    public void OnPressSupport() => WebLink.Open(SupportPortal.Address(World.Ports.Device));

    /// <summary>The questions-and-answers page has no button and no address: pressing for it does nothing.</summary>
    public void OnPressHelpShiftFAQ()
    {
    }

    protected override void OnEnable()
    {
        ToggleSoundBGMButton.SetSilently(!Player.IsOnSoundBGM);
        ToggleSoundEffectButton.SetSilently(!Player.IsOnSoundEffect);
    }

    /// <summary>A login ends while the popup is open.</summary>
    protected override void OnUpdate() => socialLabel.Text = PopupParts.Localised(FacebookManager.Instance.IsLogin ? "POPUP_SETTING_LOG_OUT" : "POPUP_SETTING_LOG_IN");
}
