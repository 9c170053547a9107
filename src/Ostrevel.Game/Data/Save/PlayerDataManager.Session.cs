namespace Ostrevel.Game;

// Login and session times, and the two sound switches.
public sealed partial class PlayerDataManager
{
    public DateTime lastLoginDateTime = Clock.Now;

    /// <summary>No login had been stored before this run.</summary>
    public bool IsFirstAppInstall = true;
    public bool IsFirstSession = true;
    public bool IsOnSoundBGM = true;
    public bool IsOnSoundEffect = true;

    /// <summary>Text that <see cref="SavedTime.ParseText"/> reads, or empty.</summary>
    public static string GetSessionStartDateTimeString() => ReadableTime(SaveKeys.SessionStart);

    /// <inheritdoc cref="GetSessionStartDateTimeString"/>
    public static string GetSessionEndDateTimeString() => ReadableTime(SaveKeys.SessionEnd);

    public static void SetSessionStartDateTimeString() => SavedTime.SetText(SaveKeys.SessionStart, Clock.Now);

    public static void SetSessionEndDateTimeString() => SavedTime.SetText(SaveKeys.SessionEnd, Clock.Now);

    public void SaveOptionSound()
    {
        SaveKeys.Music.Set(IsOnSoundBGM);
        SaveKeys.SoundEffects.Set(IsOnSoundEffect);
        ApplySoundOptions(IsOnSoundBGM, IsOnSoundEffect);
    }

    private static string ReadableTime(TextKey key) => SavedTime.GetText(key) is null ? "" : key.Get();

    private void LoadLastLogin()
    {
        var lastLogin = SavedTime.GetText(SaveKeys.LastLogin);
        IsFirstAppInstall = IsFirstSession = lastLogin is null;
        lastLoginDateTime = lastLogin ?? Clock.Now;
        SavedTime.SetText(SaveKeys.LastLogin, Clock.Now);
    }

    /// <summary>
    /// Puts the saved sound switches in force before the save model is loaded: the title's music begins in its first
    /// frame, and the model in the frame after.
    /// </summary>
    public static void ApplySavedSoundOptions() => StartSound(SaveKeys.Music.Get(), SaveKeys.SoundEffects.Get());

    private static void StartSound(bool music, bool effects)
    {
        if (!effects)
            SoundManager.StopEffects();
        ApplySoundOptions(music, effects);
    }

    private static void ApplySoundOptions(bool music, bool effects)
    {
        SoundManager.MusicVolume = music ? 1 : 0;
        SoundManager.EffectsOn = effects;
    }

    private void LoadSoundOptions()
    {
        IsOnSoundBGM = SaveKeys.Music.Get();
        IsOnSoundEffect = SaveKeys.SoundEffects.Get();
        StartSound(IsOnSoundBGM, IsOnSoundEffect);
    }
}
