/*
 * Covers the notices that tell the player about trouble with settings and saves. Troubles of the
 * start are handed in through the ports, while a failing save is played by a store whose flags the
 * tests switch as the app runs. The app picks the flags up while it steps, so each switch is
 * followed by a step or a run before the screen is read.
 */
namespace Ostrevel.Tests;

public sealed class WarningTests
{
    [Fact]
    public void The_player_hears_what_the_start_did_without_and_once_a_run_that_progress_is_not_saved()
    {
        var store = new StoreThatFails();
        using var app = new TestApp(new Ports { Store = store, StartWarnings = [UIManager.SettingsUnreadText] });
        app.BootToTitle();
        var (settingsUnread, saveFails) = (PopupParts.Localised(UIManager.SettingsUnreadText), PopupParts.Localised(UIManager.SaveFailsText));
        Assert.True(app.Shows(settingsUnread));

        store.IsFailing = true;
        app.Step();
        // The notice of the start is still up, and the new one has to wait for it to go rather
        // than cover it.
        Assert.False(app.Shows(saveFails));
        app.RunUntil(() => app.Shows(saveFails) && !app.Shows(settingsUnread), seconds: 10);

        app.RunUntil(() => !app.Shows(saveFails), seconds: 10);
        // The store recovers for a step and fails anew, which makes a second failure in the same
        // run. It must stay untold.
        store.IsFailing = false;
        app.Step();
        store.IsFailing = true;
        app.Run(10);
        Assert.False(app.Shows(saveFails));
    }

    [Fact]
    public void A_save_that_another_copy_of_the_game_holds_is_told_as_such()
    {
        var store = new StoreThatFails();
        using var app = new TestApp(new Ports { Store = store });
        app.BootToTitle();

        // Both flags are set, and the more exact text has to win over the general one.
        store.IsFailing = store.IsHeldElsewhere = true;
        app.RunUntil(() => app.Shows(PopupParts.Localised(UIManager.SaveElsewhereText)), seconds: 10);

        Assert.False(app.Shows(PopupParts.Localised(UIManager.SaveFailsText)));
    }

    [Fact]
    public void A_notice_of_the_start_leaves_the_title_s_start_button_in_sight()
    {
        using var app = new TestApp(new Ports { StartWarnings = [UIManager.SaveDamagedText] });
        var title = app.BootToTitle();
        var notice = app.World.FindAll<Label>().Single(label => label.Text == PopupParts.Localised(UIManager.SaveDamagedText)).Node.Parent!;

        var (start, shade) = (BoxOf(title.GameStartButton.Node), BoxOf(notice));
        // The boxes may not overlap in height at all, so one must lie wholly above or below the
        // other.
        Assert.True(shade.Min.Y > start.Max.Y || shade.Max.Y < start.Min.Y, $"The notice {shade} covers the start button {start}.");

        static Rect BoxOf(Node node) => Rect.Around(node.ScreenPosition, node.Size);
    }

    /// <summary>
    /// Fails in name only: reads and writes go on reaching the memory store, and just the two flags
    /// report trouble.
    /// </summary>
    private sealed class StoreThatFails : ISettingsStore
    {
        private readonly MemoryStore memory = new();

        public bool IsFailing { get; set; }

        public bool IsHeldElsewhere { get; set; }

        public string? Get(string key) => memory.Get(key);

        public IReadOnlyCollection<string> Keys => memory.Keys;

        public void Set(string key, string value) => memory.Set(key, value);

        public void Delete(string key) => memory.Delete(key);

        public void DeleteAll() => memory.DeleteAll();

        public void Commit() { }
    }
}
