namespace Ostrevel.Game;

// What the player is told of the machine: what it could not give the game at the start, and, once a run, that
// progress is not being saved. Each is shown in turn, long enough to be read.
public sealed partial class UIManager
{
    public const string SaveFailsText = "NOTICE_SAVE_FAILS";
    public const string SaveElsewhereText = "NOTICE_SAVE_ELSEWHERE";
    public const string SettingsUnreadText = "NOTICE_SETTINGS_UNREAD";
    public const string SaveDamagedText = "NOTICE_SAVE_DAMAGED";
    public const string SaveUnreadableText = "NOTICE_SAVE_UNREADABLE";

    private const float WarningSeconds = 6;

    /// <summary>Clear of the title's start button, which appears while the notices of the start are still read.</summary>
    private const float WarningHeight = 196;

    private readonly Queue<string> warnings = new();
    private bool isWarning;
    private bool isToldOfFailingSaves;
    private bool isToldOfUnreadableValues;

    /// <summary>Needed once to tell of each warning; the back key is input, which wakes the window itself.</summary>
    public double SecondsUntilNeeded() =>
        (!isToldOfUnreadableValues && SavedValues.IsAnyUnreadable) || (!isToldOfFailingSaves && World.Current.Ports.Store.IsFailing) ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (!isToldOfUnreadableValues && SavedValues.IsAnyUnreadable)
        {
            isToldOfUnreadableValues = true;
            Warn(SaveUnreadableText);
        }

        if (isToldOfFailingSaves || !World.Current.Ports.Store.IsFailing)
            return;
        isToldOfFailingSaves = true;
        Warn(World.Current.Ports.Store.IsHeldElsewhere ? SaveElsewhereText : SaveFailsText);
    }

    private void WarnOfTheStart()
    {
        foreach (var text in World.Current.Ports.StartWarnings)
            Warn(text);
    }

    private void Warn(string text)
    {
        Log.Info($"The player is told: {text}.");
        warnings.Enqueue(text);
        if (!isWarning)
            StartRoutine(ShowWarnings());
    }

    private Routine ShowWarnings()
    {
        isWarning = true;
        while (warnings.TryDequeue(out var text))
        {
            var toast = Toast.Show(PopupParts.Localised(text), WarningSeconds, WarningHeight);
            yield return Wait.Until(() => toast.OrNull() is null);
        }
        isWarning = false;
    }
}
