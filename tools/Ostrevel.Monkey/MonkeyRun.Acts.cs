/*
 * Lists what the monkey can do, with one weight for the game and one for the editor, and defines
 * the acts that wait or follow the sensible player. Single steps and whole spells both go through
 * sensible.StepOnward.
 */
namespace Ostrevel.Monkey;

// What the monkey does, and how often.
public sealed partial class MonkeyRun
{
    /// <summary>
    /// Exclusive bound: a spell has 0 to 149 steps.
    /// </summary>
    private const int LongestSpell = 150;

    /// <summary>
    /// Weights count only relative to their column's sum: Click has 400 of 1203 in the game. Under
    /// PickByWeight, a weight of 0 is never drawn.
    /// </summary>
    private Act[] Acts() =>
    [
        new(Click, InGame: 400, InEditor: 700),
        new(DoubleClick, InGame: 80, InEditor: 50),
        new(ClickTwoControls, InGame: 50, InEditor: 30),
        new(ClickThenEscape, InGame: 30, InEditor: 10),
        new(RightClick, InGame: 5, InEditor: 40),
        new(Drag, InGame: 80, InEditor: 80),
        new(HoldThroughEscape, InGame: 10, InEditor: 5),
        new(Escape, InGame: 40, InEditor: 15),
        new(Scroll, InGame: 10, InEditor: 20),
        new(TypeSomething, InGame: 2, InEditor: 50),
        new(ClickWithKeyHeld, InGame: 0, InEditor: 30),
        new(Wait, InGame: 300, InEditor: 200),
        new(StepSensibly, InGame: 150, InEditor: 20),
        new(PlayForASpell, InGame: 8, InEditor: 2),
        new(JumpClock, InGame: 6, InEditor: 1),
        new(Minimise, InGame: 5, InEditor: 1),
        new(Resize, InGame: 5, InEditor: 2),
        new(ChangeFrameRate, InGame: 3, InEditor: 1),
        new(ChangeNetwork, InGame: 10, InEditor: 6),
        new(Restart, InGame: 2, InEditor: 1),
        new(CloseWindow, InGame: 1, InEditor: 3),
        new(CheckTheWayOn, InGame: 6, InEditor: 3),
    ];

    /// <summary>
    /// The pick is an upper limit, scaled by a fraction below 1, so waits stay under two seconds.
    /// </summary>
    private void Wait() => App.Run(random.Pick([0.05f, 0.2f, 0.5f, 1, 2]) * random.NextSingle());

    private void StepSensibly() => sensible.StepOnward();

    /// <summary>Takes the monkey past wins and builds, and drops it wherever the spell ends.</summary>
    private void PlayForASpell()
    {
        // Each step gets its own Watch, and a step that quits the application ends the spell.
        for (var steps = random.Next(LongestSpell); steps > 0 && !App.World.HasQuit; steps--)
            Watch(sensible.StepOnward);
    }

    private sealed record Act(Action Do, int InGame, int InEditor);
}
