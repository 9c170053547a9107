namespace Ostrevel.Game;

// Login and session times, and the two sound switches.
public sealed partial class PlayerDataManager
{
    private const string LastLoginKey = "LastLoginDateTime";
    private const string SessionStartKey = "SessionStartDateTime";
    private const string SessionEndKey = "SessionEndDateTime";
    private const string MusicKey = "SoundBGM";
    private const string EffectsKey = "SoundEffect";

    public DateTime lastLoginDateTime = Clock.Now;

    /// <summary>No login had been stored before this run.</summary>
    public bool IsFirstAppInstall = true;
    public bool IsFirstSession = true;
    public bool IsOnSoundBGM = true;
    public bool IsOnSoundEffect = true;

    /// <summary>Text that parses in the current culture, or empty.</summary>
    public static string GetSessionStartDateTimeString() => ReadableTime(SessionStartKey);

    /// <inheritdoc cref="GetSessionStartDateTimeString"/>
    public static string GetSessionEndDateTimeString() => ReadableTime(SessionEndKey);

    public static void SetSessionStartDateTimeString() => SavedTime.SetText(SessionStartKey, Clock.Now);

    public static void SetSessionEndDateTimeString() => SavedTime.SetText(SessionEndKey, Clock.Now);

    public void SaveOptionSound()
    {
        Prefs.SetBool(MusicKey, IsOnSoundBGM);
        Prefs.SetBool(EffectsKey, IsOnSoundEffect);
        ApplySoundOptions();
    }

    private static string ReadableTime(string key) => SavedTime.GetText(key) is null ? "" : Prefs.GetString(key, "");

    private void LoadLastLogin()
    {
        var lastLogin = SavedTime.GetText(LastLoginKey);
        IsFirstAppInstall = IsFirstSession = lastLogin is null;
        lastLoginDateTime = lastLogin ?? Clock.Now;
        SavedTime.SetText(LastLoginKey, Clock.Now);
    }

    private void LoadSoundOptions()
    {
        IsOnSoundBGM = Prefs.GetBool(MusicKey, true);
        IsOnSoundEffect = Prefs.GetBool(EffectsKey, true);
        if (!IsOnSoundEffect)
            SoundManager.StopEffects();
        ApplySoundOptions();
    }

    private void ApplySoundOptions()
    {
        SoundManager.MusicVolume = IsOnSoundBGM ? 1 : 0;
        SoundManager.EffectsOn = IsOnSoundEffect;
    }
}
