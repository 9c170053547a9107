namespace Ostrevel.Game;

// How a piece appears, and how it answers a landing, a tap and a hint.
public partial class Chip
{
    private const float ClickSeconds = 0.5f;

    public Animator? aniController;

    /// <summary>Holds all that is seen of the piece. A combination has none.</summary>
    public Node? baseBlockAnimatedObject;

    private double bounceEnd;
    private double clickEnd;
    private Node? createEffect;
    private RoutineHandle? creation;
    private readonly Action endOfIdle;
    private readonly List<ParticleSystem> idleParticles = [];

    /// <summary>The end of an idle motion is a callback of its own, made with the piece, so that a resting board makes none.</summary>
    public Chip() => endOfIdle = EndIdle;

    public bool isBouncePlaying => World.Time.Now < bounceEnd;

    /// <summary>
    /// A tap's motion ends at a time rather than with a delayed call, which would give each piece first tapped a host
    /// for its routines: the player's touch on a resting board makes nothing.
    /// </summary>
    public bool isPlayingClickAnimation => World.Time.Now < clickEnd;

    public void ShowSprites(bool visible) => baseBlockAnimatedObject?.Alpha = visible ? 1 : 0;

    /// <summary>Plays the entrance of a piece that has just been made, if its kind has one.</summary>
    public virtual void ShowCreateEffect()
    {
    }

    public virtual void OnClick()
    {
        if (aniController is null || isPlayingClickAnimation || PopupManager.Instance.CurrentPopup.Exists())
            return;

        aniController.SetTrigger(PieceMotions.ClickTrigger);
        clickEnd = World.Time.Now + ClickSeconds;
        Game.EventCounter();
        Game.shuffleOrder++;
        SoundSFX.Play(SFXIndex.ClickBlock);
    }

    /// <summary>Wiggles as a hint, and stops short when the board changes.</summary>
    public void LookAtMe(int eventCount)
    {
        aniController?.Play(PieceMotions.Hint);
        StartRoutine(EndHintOnChange(eventCount));
    }

    public void SetBoundEffect()
    {
        if (aniController is not null && !isBouncePlaying)
        {
            aniController.SetTrigger(PieceMotions.BounceTrigger);
            bounceEnd = World.Time.Now + GameMain.BounceTweenTime;
        }

        Game.PlaySoundBlockDrop();
    }

    /// <summary>Answers whether a bounce was playing.</summary>
    public bool StopBounceEffect()
    {
        var wasPlaying = isBouncePlaying;
        bounceEnd = 0;
        return wasPlaying;
    }

    protected override void OnCreate() => aniController = Node.Get<Animator>();

    /// <summary>Spawns a passing effect where the piece is.</summary>
    protected Node PlayEffect(SpawnStringEffectType type, float seconds) => Fx.Play(type, Node.Position, seconds);

    /// <summary>Lets an effect stand in for the piece for a while, the first <paramref name="holdSeconds"/> of it held in its cell.</summary>
    protected void PlayCreateEffect(SpawnStringBlockType type, float holdSeconds, float seconds)
    {
        if (Board.IsPlayingBoardCreateAnimation)
            return;

        EndCreateEffect();
        ShowSprites(false);
        createEffect = SpawnStringBlock.GetSpawnBlockObject(type).Under(Node);
        creation = StartRoutine(AwaitCreation(holdSeconds, seconds));
    }

    protected void PlayParticles()
    {
        Node.GetAllInChildren(idleParticles);
        foreach (var particles in idleParticles)
            particles.Play();
        idleParticles.Clear();
    }

    /// <summary>Starts the idle motion, and ends it after its time unless it loops.</summary>
    protected void TriggerIdle(AnimationProperty prop)
    {
        aniController?.SetTrigger(AnimationController.IdleAnimationName);
        if (!prop.isLoop)
            After(prop.time, endOfIdle);
    }

    private void EndIdle() => aniController?.SetTrigger(AnimationController.IdleStopAnimationName);

    private Routine AwaitCreation(float holdSeconds, float seconds)
    {
        if (holdSeconds > 0)
        {
            // A piece left held in its cell could never land, and would keep the board busy.
            canMove = false;
            try
            {
                yield return Wait.Seconds(holdSeconds);
            }
            finally
            {
                canMove = true;
            }
        }

        yield return Wait.Seconds(seconds - holdSeconds);
        EndCreateEffect();
    }

    private void EndCreateEffect()
    {
        if (createEffect is null)
            return;

        creation?.Stop();
        PoolManager.PoolGameBlocks.Despawn(createEffect);
        (createEffect, creation) = (null, null);
        ShowSprites(true);
    }

    private Routine EndHintOnChange(int eventCount)
    {
        while (aniController?.State == PieceMotions.Hint)
        {
            if (Game.OrNull()?.eventCount != eventCount)
                aniController.CrossFade(PieceMotions.Rest, 0.1f);
            yield return Wait.Frame;
        }
    }
}
