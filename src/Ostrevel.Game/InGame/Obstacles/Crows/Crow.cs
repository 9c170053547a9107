/*
 * Moves a crow about the board and removes it when it is hit. In each pass DoMoveCrow picks a
 * neighbouring piece, slides crow and piece past each other, and only then lets TradePlaces change
 * the cells. A hit marks the crow as destroying and runs RemoveCrow, which sends it to the goal or
 * off the board. What differs between kinds of crow sits in a Breed, which a subclass supplies
 * through Kind.
 */
namespace Ostrevel.Game;

/// <summary>Trades places with a neighbouring piece after every turn, until a hit on its cell sends it flying.</summary>
public class Crow : Obstacle
{
    private const float HitSeconds = 0.583f;
    private const float FleeSeconds = 0.583f;
    /// <summary>
    /// Up and to the left by one cell each way, for a crow that no goal wants.
    /// </summary>
    private static readonly Vector2 FleeStep = new(-BoardManager.slotoffset, BoardManager.slotoffset);

    private static readonly Breed Common = new(
        CollectBlockType.Crow, AnimationController.IdleAnimationType.Crow, CrowLook.Common, TakeOffSeconds: 0.0833f,
        SpawnStringGamePlayingType.CrowMove, SpawnStringGamePlayingType.CrowBeAttacked, SpawnStringGamePlayingType.CrowRemove, SFXIndex.CrowHit);

    private Side dir = Side.Left;

    protected virtual Breed Kind => Common;

    /// <summary>The pictures face left; this mirrors them when the crow does not.</summary>
    protected Vector2 Facing => new(dir == Side.Left ? 1 : -1, 1);

    public override void Initialize()
    {
        base.Initialize();
        aniType = Kind.Idle;
    }

    /// <summary>
    /// Setting destroying before the routine starts marks the crow as spent while its removal still
    /// plays.
    /// </summary>
    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;
        destroying = true;
        StartBusy(RemoveCrow());
    }

    /// <summary>The crow's part of a between-turn pass.</summary>
    public void MoveCrow() => StartBusy(DoMoveCrow());

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop)
    {
        if (type == aniType)
            PlayIdleInTurn(prop);
    }

    protected virtual Routine DoMoveCrow()
    {
        // A crow with no suitable neighbour stays where it is for this pass.
        if (TurnToNeighbour(_ => true) is not { } target)
            yield break;

        var piece = target.GetChip()!;
        var seconds = GameMain.CrowMovingTime;
        // Locks the piece until the trade is done, because TurnToNeighbour skips locked pieces and
        // another crow could otherwise choose it too.
        piece.isLockOnCrowMove = true;
        SoundSFX.PlayCap(SFXIndex.CrowMove);
        // The flight starts late by TakeOffSeconds and is shorter by the same amount, so crow and
        // piece arrive together after the full time.
        StandIn(Kind.Move, seconds).TweenMove(target.Node.Position, seconds - Kind.TakeOffSeconds).SetDelay(Kind.TakeOffSeconds).SetEase(Ease.Linear);
        yield return piece.TweenMove(slot.Node.Position, seconds).SetEase(Ease.Linear);

        piece.isLockOnCrowMove = false;
        // The cells change only now, when both pictures have arrived; the body is shown after
        // that, at its new place.
        TradePlaces(target);
        ShowBody(true);
    }

    /// <summary>Faces a random neighbouring piece that suits it and that no other crow has taken.</summary>
    protected Slot? TurnToNeighbour(Func<Chip, bool> suits)
    {
        // Passes over pieces that another crow is moving or that a magic crow has as its target.
        var candidates = Neighbours(slot)
            .Where(near => HasBarePiece(near.Cell) && near.Cell.GetChip() is { isLockOnCrowMove: false, targetAttakMagicCrow: null } piece && suits(piece))
            .ToList();
        if (candidates.Count == 0)
            return null;

        var (side, target) = Rng.Rules.Pick(candidates);
        // A move up or down keeps the last facing, since the pictures know only left and right.
        if (side is Side.Left or Side.Right)
            dir = side;
        // The breed's size has to be applied again, because this replaces the whole scale.
        Body.Node.LocalScale = Facing * Kind.Look.Size;
        return target;
    }

    /// <summary>
    /// Hides the body and shows an effect in its place, mirrored like the crow. The caller must
    /// show the body again if the crow stays.
    /// </summary>
    protected Node StandIn(SpawnStringGamePlayingType type, float seconds)
    {
        ShowBody(false);
        return Show(type, Node.Position, seconds).Scaled(Facing.X, Facing.Y);
    }

    /// <summary>
    /// Swaps crow and piece between the two cells. The old cell is emptied of the crow first, then
    /// takes over the target's gravity before the target's own is switched off beneath the crow.
    /// </summary>
    private void TradePlaces(Slot target)
    {
        var perch = slot;
        perch.SetBlock(null);
        perch.gravity = target.gravity;
        if (target.GetChip() is { } piece)
        {
            perch.SetChip(piece);
            piece.Node.Position = perch.Node.Position;
        }

        // From here on the crow belongs to the target, so later moves and hits start from that
        // cell.
        slot = target;
        target.SetBlock(this);
        target.gravity = false;
        Node.Position = target.Node.Position;
    }

    private Routine RemoveCrow()
    {
        // Leaves the list at once rather than after the hit animation, so that the list no longer
        // holds a crow on its way out.
        Board.listCrowBlock.Remove(this);
        if (Kind.Cry is { } cry)
            SoundSFX.PlayCap(cry);
        Game.PrevThrowCollectItem(Kind.Goal);
        StandIn(Kind.Hit, HitSeconds);
        yield return Wait.Seconds(HitSeconds);

        var flier = Show(Kind.Flight, Node.Position);
        // Read before ThrowCollectItem below, and used for both the flight and the sound.
        var isWanted = Game.countOfEachTargetCount[(int)Kind.Goal] > 0;
        if (!isWanted)
        {
            flier.TweenFade(0, FleeSeconds);
            flier.TweenMove(flier.Position + FleeStep, FleeSeconds);
            // Runs on Game rather than on the crow, which leaves at the end of this routine while
            // the flier is still moving.
            Game.StartRoutine(Utils.LookAtTarget(flier, FleeSeconds));
        }

        SoundSFX.Play(isWanted ? SFXIndex.CrowFly : SFXIndex.CrowFlyShort);
        Game.ThrowCollectItem(flier, Kind.Goal, ThrowDelay, PoolManager.PoolGamePlaying);
        Leave();
    }

    /// <summary>What sets one kind of crow apart from the other.</summary>
    protected sealed record Breed(
        CollectBlockType Goal, AnimationController.IdleAnimationType Idle, CrowLook Look, float TakeOffSeconds,
        SpawnStringGamePlayingType Move, SpawnStringGamePlayingType Hit, SpawnStringGamePlayingType Flight, SFXIndex? Cry);
}
