/*
 * Carries out one shot of the bag, from choosing a cell to uncovering the new jail. Shoot picks
 * among the open cells that pass CanBeJailed and reserves the jail there, still hidden, before
 * Throw starts. Throw then times squeeze, flight and growth by fixed waits, while the drop flies
 * in a routine of its own.
 */
namespace Ostrevel.Game;

// The throw of one jail.
public sealed partial class PastryBag
{
    private const float SqueezeSeconds = 1.667f;
    private const float SqueezeSoundDelay = 0.416f;
    private const float WindUpSeconds = 0.567f;
    private const float FlightSeconds = 1.08f;
    private const float LandingSeconds = 0.02f;
    private const float JailGrowSeconds = 1.083f;
    private const float JailSoundDelay = 0.333f;
    private static readonly Vector2 JailFoot = new(0, -34);

    /// <summary>
    /// Refuses rail cells, tunnel cells and cells with an entry in either generator table.
    /// </summary>
    private static bool CanBeJailed(Slot cell)
    {
        var at = new BoardPosition(cell.x, cell.y);
        return !cell.isRailRoad
            && Board.boardData.tunnel[cell.x, cell.y] == 0
            && !Board.dicGeneratorDrop.ContainsKey(at)
            && !Board.dicGeneratorSpecialDrop.ContainsKey(at);
    }

    private Routine Shoot()
    {
        // With no candidate the shot ends without effect, though ShotChocolate has already reset
        // its turn count.
        var candidates = OpenCells().Where(CanBeJailed).ToList();
        if (candidates.Count > 0)
            yield return Game.WithBoardHeld(Throw(ChocolateJail.Reserve(Rng.Rules.Pick(candidates))), animates: false);
    }

    private Routine Throw(ChocolateJail jail)
    {
        Act(SpawnStringEffectType.PastryBagAction, SqueezeSeconds);
        SoundSFX.PlayCapDelay(this, SqueezeSoundDelay, SFXIndex.PastryBagAction);
        yield return Wait.Seconds(WindUpSeconds);

        // Not awaited, so the wait below must cover the flight.
        StartRoutine(Lob(Show(SpawnStringEffectType.ThrowingChocolateDrop, Node.Position), jail.Node.Position));
        yield return Wait.Seconds(FlightSeconds);
        // Wind-up, flight and landing add up to 0.567 + 1.08 + 0.02 = 1.667 seconds, the length of
        // the squeeze, so the body returns just before that clip ends.
        ShowBody(true);
        yield return Wait.Seconds(LandingSeconds);

        Show(SpawnStringEffectType.ChocolateJailMake, jail.Node.Position + JailFoot, JailGrowSeconds);
        SoundSFX.PlayCapDelay(this, JailSoundDelay, SFXIndex.PastryBagChocolateJailCreate);
        yield return Wait.Seconds(JailGrowSeconds);
        // The jail may have gone during the waits, and Reveal keeps it hidden if it has been hit
        // meanwhile.
        jail.OrNull()?.Reveal();
    }
}
