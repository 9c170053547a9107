/*
 * Turns random choices into pointer and keyboard input for the running launch. The gestures that
 * need a place on the screen get it from Aim, and then send clicks, drags or raw events through
 * App. All draw on the run's one random source, so a draw added or moved here changes everything
 * that follows for the same seed.
 */
namespace Ostrevel.Monkey;

// The monkey's hands.
public sealed partial class MonkeyRun
{
    private const float SwipeReach = 200;
    /// <summary>
    /// The bound is exclusive: a gap is 0 to 19 frames, so two clicks may come with no frame
    /// between them.
    /// </summary>
    private const int LongestGapFrames = 20;

    private static readonly string[] Texts = ["0", "1", "3", "12", "50", "100", "999", "-1", "0.5", "99999999999", " ", "a,b|\"{0}", "사탕🍬"];

    /// <summary>
    /// Enter stands twice, so it comes up in 2 picks of 14.
    /// </summary>
    private static readonly Key[] Keys = [Key.Enter, Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Backquote, Key.D0, Key.D1, Key.D4, Key.D6];

    private void Click() => App.Click(Aim());

    private void RightClick() => App.Click(Aim(), PointerButton.Right);

    private void DoubleClick()
    {
        var point = Aim();
        App.Click(point);
        App.Step(random.Next(LongestGapFrames));
        App.Click(point);
    }

    /// <summary>Aims at both first, so the second click comes where a control was before the first took effect.</summary>
    private void ClickTwoControls()
    {
        var (one, other) = (Aim(), Aim());
        App.Click(one);
        App.Step(random.Next(LongestGapFrames));
        App.Click(other);
    }

    private void ClickThenEscape()
    {
        Click();
        App.Step(random.Next(LongestGapFrames));
        Escape();
    }

    private void ClickWithKeyHeld()
    {
        var key = random.Pick([Key.Shift, Key.Control]);
        App.Send(InputEvent.KeyDown(key));
        Click();
        // Without the release, the key would stay down for the acts that follow.
        App.Send(InputEvent.KeyUp(key));
    }

    private void Drag()
    {
        var from = Aim();
        // Half the drags end at a second target, the rest at an offset limited by SwipeReach.
        App.Drag(from, random.OneIn(2) ? Aim() : from + random.PointIn(new Vector2(SwipeReach)));
    }

    private void HoldThroughEscape()
    {
        var (from, to) = (Aim(), Aim());
        App.Send(InputEvent.PointerDown(from), InputEvent.PointerMove(random.OneIn(2) ? from : to));
        Escape();
        Wait();
        // The release is drawn afresh, so the pointer may be let go somewhere other than where it
        // was last moved.
        App.Send(InputEvent.PointerUp(random.OneIn(2) ? from : to));
    }

    /// <summary>In a bare lobby it quits, and a monkey that always starts over gets nowhere.</summary>
    private void Escape()
    {
        if (!sensible.IsHome || random.OneIn(10))
            App.Press(Key.Escape);
    }

    /// <summary>
    /// The amount runs from -5 to 5, and may be 0.
    /// </summary>
    private void Scroll() => App.Send(InputEvent.PointerMove(Aim()), InputEvent.Scroll(random.Next(-5, 6)));

    private void TypeSomething()
    {
        // With no field on the screen, the text and the key are sent all the same.
        if (App.World.FindAll<InputField>() is [_, ..] fields)
            App.Click(random.Pick(fields));
        App.Type(random.Pick(Texts));
        App.Press(random.Pick(Keys));
    }

    /// <summary>Mostly a live control, else the board, else anywhere.</summary>
    private Vector2 Aim()
    {
        // On an uncovered board two aims in three take a cell. The rest fall through to the draw
        // below, as does every aim on other screens.
        if (App is { Scene: SceneType.Game, IsUncovered: true } && App.Board.slotGroup.Exists() && !random.OneIn(3))
            return App.PointOf((random.Next(MapData.MaxWidth), random.Next(MapData.MaxHeight)));
        if (random.OneIn(6) || App.LiveControls() is not [_, ..] controls)
            return random.PointIn(Screen.Size);

        var control = random.Pick(controls);
        Note($"  aiming at {control.Name}");
        return control.ScreenPosition;
    }
}
