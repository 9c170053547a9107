namespace Ostrevel.Game;

/// <summary>Base of all that stands on the board: it has an idle animation, which loops by itself or waits for its turn.</summary>
public class AnimationObject : Component
{
    public Animator? animator;
    public AnimationController.IdleAnimationType aniType;

    public virtual void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop)
    {
    }

    protected override void OnStart()
    {
        animator = Node.Get<Animator>();
        if (aniType == AnimationController.IdleAnimationType.None || AnimationController.Instance.IsRegistedLoopAnimation(aniType))
            return;

        animator?.Play(AnimationController.NoAnimationName);
        foreach (var particles in Node.GetAllInChildren<ParticleSystem>())
        {
            particles.PlayOnEnable = particles.Loop = false;
            particles.Stop();
        }
    }

    /// <summary>Plays the idle animation as often as a schedule entry asks, out of step with the others that it woke.</summary>
    protected void PlayStaggered(AnimationProperty prop, Action trigger)
    {
        Routine Stagger()
        {
            for (var i = 0; i < prop.numOfAni; i++)
            {
                yield return Wait.Seconds(AnimationController.AnimationTerm * ++prop.aniCount);
                trigger();
            }
        }

        if (prop.numOfAniObj == AnimationProperty.AllObjects)
            trigger();
        else
            StartRoutine(Stagger());
    }
}
