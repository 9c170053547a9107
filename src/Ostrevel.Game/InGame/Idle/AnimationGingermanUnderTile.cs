using static Ostrevel.Game.AnimationController;

namespace Ostrevel.Game;

/// <summary>A figure trapped under the rock candy, which wriggles until it is freed.</summary>
public sealed class AnimationGingermanUnderTile() : BoardDecoration(IdleAnimationType.GingermanUnderTile)
{
    /// <summary>The states of a figure that is being freed, upright and lying.</summary>
    public const string Freed = "NoRotation", FreedLying = "Rotation_90";

    /// <summary>Its portrait, which stays upright when the figure lies on its side.</summary>
    public required Node Badge { get; init; }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayStaggered(prop);

    protected override void TakeIdleTurn()
    {
        if (animator is { State: not (Freed or FreedLying) })
            animator.SetTrigger(IdleAnimationName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Badge.Rotation = 0;
    }
}
