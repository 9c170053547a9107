/*
 * Counts down the hits on a dig block and, at the last one, releases what it holds. BlockCrush
 * lowers the level, plays the sound and redraws, then starts Break as a busy routine. Break
 * chooses by Kind: a goal item is shown and thrown to its counter, extra moves are handed to the
 * game UI, and a blast or column crushes other cells. The block leaves its cell only after that.
 */
namespace Ostrevel.Game;

/// <summary>Ground that takes one to three hits, and may hide a goal item, a blast or extra moves.</summary>
public sealed partial class Dig : Obstacle
{
    private const int ExtraMoves = 5;
    private const float CrumbleSeconds = 2;
    private const float ItemShowSeconds = 0.5f;

    public required DigKind Kind { get; init; }

    /// <summary>The hits left.</summary>
    public int level { get; private set; } = 1;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;

        // The level must fall before the next two calls, since both the sound and the picture are
        // chosen by the hits left.
        destroying = --level == 0;
        PlayCrushSound(blockType);
        Crumble();
        if (destroying)
            StartBusy(Break());
    }

    private void PlayCrushSound(IBlockType kind) => SoundSFX.PlayCap((level, kind) switch
    {
        (0, _) => SFXIndex.DigLastBlock,
        (2, IBlockType.Digging_HP3_Bomb2) => SFXIndex.Dig5Move,
        _ => SFXIndex.DigBlock,
    });

    private Routine Break()
    {
        // Plain matches no case and goes straight to Leave.
        switch (Kind)
        {
            case DigKind.Candy:
                yield return Unearth(SpawnStringGamePlayingType.EffectDiggingCollect, CollectBlockType.DiggingCandy);
                break;
            case >= DigKind.Treasure1:
                var grade = Kind - DigKind.Treasure1;
                // The grades run upwards in the effect types but downwards in the goal types,
                // hence plus in one and minus in the other. Treasure3 has grade 2, giving the
                // effect two places after G1 and the goal two places before it.
                yield return Unearth(SpawnStringGamePlayingType.EffectDiggingCollectTreasureG1 + grade, CollectBlockType.DiggingTreasure_G1 - grade);
                break;
            case DigKind.Moves:
                CPanelGameUI.Instance.ThrowPurchasedItemEffectForDigging(SpawnStringEffectType.SuccessBuyMove, slot.Node.Position, ExtraMoves);
                Game.IsGettingItem = true;
                break;
            case DigKind.Blast:
                Blast();
                break;
            case DigKind.Column:
                ClearColumn();
                break;
        }

        Leave(CrumbleSeconds);
    }

    private Routine Unearth(SpawnStringGamePlayingType picture, CollectBlockType goal)
    {
        // Promised before the wait, or a win on the last move would be judged a loss.
        Game.PrevThrowCollectItem(goal);
        var item = Show(picture, Node.Position);
        yield return Wait.Seconds(ItemShowSeconds);

        var seconds = Game.CalculateThrowingTime(item.Position, CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(goal));
        // The trail hangs under the item at zero offset, so it moves with it, and it lasts exactly
        // as long as the computed flight.
        Show(SpawnStringEffectType.BringDownEffectTrail, item.Position, seconds).Under(item).At(Vector2.Zero);
        // The item came from the playing pool, so that pool is passed along with it.
        Game.ThrowCollectItem(item, goal, 0, PoolManager.PoolGamePlaying);
    }
}
