/*
 * Plays the arrival of a candy in the pouch and sends it on to the goal counter. GoalIn announces
 * the item to the game, puts the gulp over the pouch, then launches a candy and times the sound
 * and the finishing burst by its computed flight.
 */
namespace Ostrevel.Game;

/// <summary>A pouch that catches rolling candies for the pocket goal.</summary>
public sealed partial class Pocket : Obstacle
{
    private const float GulpSeconds = 1.667f;
    private const float ArrivalSoundLead = 0.15f;
    private const float FinishSeconds = 0.8f;

    public override bool CanBeCrushedByNearSlot() => true;

    /// <summary>A candy has rolled in, moving towards <paramref name="direction"/>.</summary>
    public void GoalIn(Side direction)
    {
        Game.PrevThrowCollectItem(CollectBlockType.PocketCandy);
        // The direction is the way the candy moves, so it came in from the opposite side: one
        // moving right is swallowed from the left.
        Wear(GulpFrom(Utils.MirrorSide(direction)), GulpSeconds);
        SoundSFX.PlayCap(SFXIndex.PocketballGoalIn);

        var candy = Show(SpawnStringGamePlayingType.PocketCollect, Node.Position);
        var target = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.PocketCandy);
        var seconds = Game.CalculateThrowingTime(candy.Position, target);
        // Starts 0.15 seconds before the flight time is up; a flight of 0.8 seconds gives a delay
        // of 0.65.
        SoundSFX.PlayCapDelay(this, seconds - ArrivalSoundLead, SFXIndex.PocketballReachedTarget);
        Game.ThrowCollectItem(candy, CollectBlockType.PocketCandy, ThrowDelay, PoolManager.PoolGamePlaying);
        After(seconds, () => Show(SpawnStringEffectType.PocketCollectFinish, target, FinishSeconds).Camera = Game.GameEffectCamera);
    }

    /// <summary>
    /// The gulp effects must follow PocketGoalInTop in the same order as Utils.straightSides, and
    /// the side must be one of those.
    /// </summary>
    private static SpawnStringEffectType GulpFrom(Side side) => SpawnStringEffectType.PocketGoalInTop + Utils.straightSides.IndexOf(side);
}
