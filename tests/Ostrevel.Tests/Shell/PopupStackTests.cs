/*
 * Drives the popup stack through clicks, the back key and direct calls, and checks which popup is
 * on top, what it answers and when. Open gives a popup three callbacks made by Hear, which write
 * the answer and the popup type then current into the shared list heard. An entry such as "ok over
 * PopupNone" thus proves both that the answer came once and that the popup had already left. The
 * tests let a popup settle by running the app for Settled seconds, and leave that out where they
 * want to catch it in motion.
 */
namespace Ostrevel.Tests;

public sealed class PopupStackTests : IDisposable
{
    /// <summary>
    /// Has to outlast a popup's sliding in or out, as the tests take it to be at rest or gone
    /// afterwards.
    /// </summary>
    private const float Settled = 1.5f;

    /// <summary>
    /// Beside the popups' panels, so a click here meets the backdrop, or the scene when no popup is
    /// open.
    /// </summary>
    private static readonly Vector2 OnTheBackdrop = new(-600, 0);

    private readonly TestApp app = new();
    private readonly List<string> heard = [];

    public PopupStackTests() => _ = UIManager.Instance;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("BUTTON_YES", "ok")]
    [InlineData("BUTTON_NO", "negative")]
    [InlineData("Close", "close")]
    public void A_double_click_answers_once_and_after_the_popup_has_left(string button, string answer)
    {
        var place = Open(PopupType.PopupCommonYesNo).Node.Find(button)!.ScreenPosition;

        app.Click(place);
        // The second click and the back key follow without a wait, while the popup is on its way
        // out. Another answer from either would add a second entry to heard.
        app.Click(place);
        app.Press(Key.Escape);
        app.Run(Settled);

        Assert.Equal([$"{answer} over {PopupType.PopupNone}"], heard);
        Assert.False(app.Popups.ObjBackBlocking.ActiveSelf);
    }

    [Fact]
    public void The_popup_below_comes_back_with_its_own_backdrop()
    {
        var below = Open(PopupType.PopupCommonInfo).SetBlocking(touchBlock: false, show: true);
        Open(PopupType.PopupConnectionLost);
        Assert.False(below.MainView.ActiveSelf);

        // The first tap closes the top popup, whose answer is heard over the one below. The second
        // tap meets the lower popup's own backdrop, set not to close on a touch, so it adds no
        // entry.
        for (var tap = 0; tap < 2; tap++)
        {
            app.Click(OnTheBackdrop);
            app.Run(Settled);
        }

        Assert.Equal([$"close over {PopupType.PopupCommonInfo}"], heard);
        Assert.True(app.CanReach(below.Node.Find("BUTTON_OK")!));
        Assert.Equal(Vector2.One, below.Node.Find("BUTTON_OK")!.LocalScale);
    }

    [Fact]
    public void A_covered_popup_that_closes_leaves_the_top_one_alone()
    {
        var (below, top) = (Open(PopupType.PopupCommonInfo), Open(PopupType.PopupConnectionLost));

        // Answered from code, since a covered popup cannot be clicked.
        below.OnEventOK();
        app.Run(Settled);

        Assert.True(below.IsDestroyed);
        Assert.Same(top, app.Popups.CurrentPopup);
    }

    [Fact]
    public void A_popup_opened_twice_closes_once_and_one_that_slides_away_is_not_handed_out()
    {
        var first = Open(PopupType.PopupCommonInfo);
        // The repeated Open returns the same popup and sets its callbacks again. The single entry
        // at the end shows that they replace the earlier ones.
        Assert.Same(first, Open(PopupType.PopupCommonInfo));

        first.OnEventClose();
        // No frame runs after the close, so the first popup is still leaving when its type is
        // asked for again. Its answer is heard with no popup current, so before the second takes
        // that place.
        var second = Open(PopupType.PopupCommonInfo);

        Assert.NotSame(first, second);
        Assert.Same(second, app.Popups.CurrentPopup);
        Assert.Equal([$"close over {PopupType.PopupNone}"], heard);
    }

    [Fact]
    public void The_back_key_waits_for_holds_overlays_and_popups_that_refuse_it()
    {
        var popup = Open(PopupType.PopupCommonInfo);
        var ui = UIManager.Instance;
        (Action Block, Action Free)[] obstacles =
        [
            (ui.DisableEventSystem, ui.EnableEventSystem),
            (ui.ShowLoading, ui.HideLoading),
            (() => popup.SetDisableBackKey(), () => popup.DisableBackKey = false),
        ];

        foreach (var (block, free) in obstacles)
        {
            // Blocked twice but freed once: these obstacles do not count their holds. If one did,
            // the last press of the back key would find it still in place and the popup would stay
            // open.
            block();
            block();
            app.Press(Key.Escape);
            Assert.False(popup.IsClosing);
            free();
        }

        app.Press(Key.Escape);
        Assert.True(popup.IsClosing);
    }

    /// <summary>Every way out of a popup or the loading overlay, each followed at once by a click on a button of the scene behind.</summary>
    [Theory]
    [InlineData("BUTTON_YES", "ok")]
    [InlineData("BUTTON_NO", "negative")]
    [InlineData("Close", "close")]
    [InlineData("Backdrop", "close")]
    [InlineData("Loading", "")]
    public void The_click_after_a_popup_or_the_overlay_reaches_the_scene_after_its_answer(string way, string answer)
    {
        // The button fills the screen at the depth of the scene, so a click that no popup or
        // overlay takes is heard as "behind".
        Canvas.Create("Scene", CanvasDepth.Scene).Node.With(new Node("Behind").Sized(Screen.Size).Add(new Button(Hear("behind"))));
        if (way == "Loading")
        {
            UIManager.Instance.ShowLoading();
            app.Run(Settled);
            UIManager.Instance.HideLoading();
        }
        else
        {
            var popup = Open(PopupType.PopupCommonYesNo);
            app.Click(way == "Backdrop" ? OnTheBackdrop : popup.Node.Find(way)!.ScreenPosition);
        }

        app.Click(OnTheBackdrop);

        Assert.Equal([.. answer == "" ? [] : new[] { $"{answer} over {PopupType.PopupNone}" }, $"behind over {PopupType.PopupNone}"], heard);
    }

    /// <summary>Priorities in the order of opening, negative for an important popup; then those that come up, in their order.</summary>
    [Theory]
    [InlineData(new[] { -3, -1, -2 }, new[] { 2, 1, 3 })]
    [InlineData(new[] { -2, 1, 5 }, new[] { 1, 2 })]
    [InlineData(new[] { 4, 9, 2 }, new[] { 2, 4 })]
    public void The_lobby_keeps_every_important_popup_and_fills_up_to_two(int[] priorities, int[] shown)
    {
        foreach (var (type, priority) in new[] { PopupType.PopupCommonInfo, PopupType.PopupCommonYesNo, PopupType.PopupConnectionLost }.Zip(priorities))
        {
            // Of -2, 1, 5 the important 2 is kept, 1 fills the second place and 5 is dropped. With
            // three important ones all come up, beginning with the last opened, though that
            // exceeds two.
            var popup = app.Popups.Open(type, checkingLobbyPriority: true)!;
            (popup.PriorityAtLobby, popup.ImportantPriorityAtLobby) = (Math.Abs(priority), priority < 0);
        }

        app.Popups.ShowArrangedPopupAtLobby();

        foreach (var priority in shown)
        {
            app.Run(Settled);
            Assert.Equal(priority, app.Popups.CurrentPopup?.PriorityAtLobby);
            app.Tap("Close");
        }

        // Nothing may follow the listed popups, which proves that the others were dropped and not
        // merely delayed.
        app.Run(Settled);
        Assert.Null(app.Popups.CurrentPopup);
    }

    private Popup Open(PopupType type)
    {
        var popup = app.Popups.Open(type)!.SetOKEvent(Hear("ok")).SetNegativeEvent(Hear("negative")).SetCloseEvent(Hear("close"));
        app.Run(Settled);
        return popup;
    }

    /// <summary>
    /// The current type is read when the answer is given, not when the callback is made.
    /// </summary>
    private Action Hear(string answer) => () => heard.Add($"{answer} over {app.Popups.CurrentPopupType}");
}
