/*
 * Runs the rescue of a friend, once Captive.Rescue has marked him as leaving and called Release.
 * His body is hidden, a cheering copy is shown for a second, and that copy is thrown to the goal
 * counter before the block leaves.
 */
namespace Ostrevel.Game;

/// <summary>A gingerbread friend who waits for the road of milk to reach him.</summary>
public sealed partial class RescueFriend : Captive
{
    private const float CheerSeconds = 1;

    public override void Initialize()
    {
        base.Initialize();
        aniType = AnimationController.IdleAnimationType.GingermanUnderTile;
    }

    /// <summary>
    /// The requested type is ignored; only the property is passed on.
    /// </summary>
    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) => PlayIdleInTurn(prop);

    protected override void Release() => StartBusy(CheerAndFly());

    private Routine CheerAndFly()
    {
        // Announced before the cheer, so the game knows of the item during the second in which
        // nothing has been thrown yet.
        Game.PrevThrowCollectItem(CollectBlockType.RescueFriend);
        ShowBody(false);
        SoundSFX.Play(SFXIndex.RescueBlockRemove);
        // Only the crush template is tested, though both effects are used below; Stock registers
        // them together, so keep them paired.
        if (PoolManager.PoolGameEffect.Templates.Has(SpawnStringEffect.TemplateOf(SpawnStringEffectType.RescueFriendCrush)))
        {
            Show(SpawnStringEffectType.RescueFriendCrush, Node.Position, CheerSeconds);
            var friend = Show(SpawnStringEffectType.RescueFriendCollect, Node.Position);
            yield return Wait.Seconds(CheerSeconds);
            Game.ThrowCollectItem(friend, CollectBlockType.RescueFriend, ThrowDelay, PoolManager.PoolGameEffect);
        }
        else
        {
            // The level is waiting for this friend to arrive.
            Game.DecreaseCollect(CollectBlockType.RescueFriend, countPrevValue: false);
        }

        Leave();
    }
}
