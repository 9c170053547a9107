namespace Ostrevel.Game;

/// <summary>Base of all that stands on the board: it has an idle animation, which loops by itself or waits for its turn.</summary>
public class AnimationObject : Component
{
    public Animator? animator;
    public AnimationController.IdleAnimationType aniType;

    private AnimationProperty? staggered;
    private int turnsLeft;
    private Action? idleTurn;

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

    /// <summary>
    /// Plays the idle gesture of <see cref="TakeIdleTurn"/> as often as a schedule entry asks, out of step with the
    /// others that it woke. The turns wait on delayed calls with a callback made once, so that waking on a resting
    /// board makes nothing.
    /// </summary>
    protected void PlayStaggered(AnimationProperty prop)
    {
        if (prop.numOfAniObj == AnimationProperty.AllObjects)
        {
            TakeIdleTurn();
            return;
        }

        (staggered, turnsLeft) = (prop, prop.numOfAni);
        AwaitIdleTurn();
    }

    protected virtual void TakeIdleTurn()
    {
    }

    private void AwaitIdleTurn()
    {
        if (turnsLeft > 0 && staggered is { } prop)
            After(AnimationController.AnimationTerm * ++prop.aniCount, idleTurn ??= TakeStaggeredTurn);
    }

    private void TakeStaggeredTurn()
    {
        turnsLeft--;
        TakeIdleTurn();
        AwaitIdleTurn();
    }
}
