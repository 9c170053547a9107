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
