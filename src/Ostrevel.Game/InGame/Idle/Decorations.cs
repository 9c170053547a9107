using static Ostrevel.Game.AnimationController;

namespace Ostrevel.Game;

/// <summary>Something on the board whose only behaviour is its idle animation.</summary>
public abstract class BoardDecoration : AnimationObject
{
    protected BoardDecoration(IdleAnimationType type) => aniType = type;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        animator?.SetTrigger(IdleAnimationName);
        Node.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Play());
    }
}

/// <summary>A tile of the board's frame.</summary>
public sealed class AnimationBoardLine() : BoardDecoration(IdleAnimationType.BoardLine);

/// <summary>The marker where bring-down pieces enter.</summary>
public sealed class AnimationBringdownEntry() : BoardDecoration(IdleAnimationType.BringdownEntryExit);

/// <summary>The marker where bring-down pieces leave.</summary>
public sealed class AnimationBringdownExit() : BoardDecoration(IdleAnimationType.BringdownEntryExit);

/// <summary>The milk in a cell.</summary>
public sealed class AnimationMilk() : BoardDecoration(IdleAnimationType.MIlk);

/// <summary>One end of a rail's jump.</summary>
public sealed class AnimationRailPortal() : BoardDecoration(IdleAnimationType.RailPortal);

/// <summary>The arrow in the road's exit gate.</summary>
public sealed class AnimationQuorvaleExit() : BoardDecoration(IdleAnimationType.QuorvaleExit);

/// <summary>A figure trapped under the rock candy, which wriggles until it is freed.</summary>
public sealed class AnimationGingermanUnderTile() : BoardDecoration(IdleAnimationType.GingermanUnderTile)
{
    /// <summary>The states of a figure that is being freed, upright and lying.</summary>
    public const string Freed = "NoRotation", FreedLying = "Rotation_90";

    /// <summary>Its portrait, which stays upright when the figure lies on its side.</summary>
    public required Node Badge { get; init; }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayStaggered(prop, () =>
    {
        if (animator is { State: not (Freed or FreedLying) })
            animator.SetTrigger(IdleAnimationName);
    });

    protected override void OnStart()
    {
        base.OnStart();
        Badge.Rotation = 0;
    }
}
