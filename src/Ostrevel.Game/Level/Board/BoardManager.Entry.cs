namespace Ostrevel.Game;

// The board's appearance at the start of a level.
public sealed partial class BoardManager
{
    private const float HudEntryTime = 0.2f;
    private const float SlotGrowTime = 0.3f;
    private const float SlotStagger = 0.06f;

    /// <summary>A ring starts when two thirds of the last one are still to come, and each a little sooner.</summary>
    private const float RingOverlap = 1 / 1.5f, RingSpeedUp = 0.006f;

    /// <summary>While set, special pieces skip their creation effect.</summary>
    public bool IsPlayingBoardCreateAnimation = true;

    private AudioSource? entrySound;

    /// <summary>Not while the cells are growing: a piece that changed cells then would keep a wrong size.</summary>
    public bool LetsPiecesFall => !IsPlayingBoardCreateAnimation && GameMain.main.CanIGravity();

    public Routine AnimateBoardStart()
    {
        var board = slotGroup;
        yield return Wait.Frame;

        CPanelGameUI.Instance.ShowMainPanels();
        yield return Wait.Seconds(HudEntryTime);
        if (slotGroup != board)
            yield break;

        entrySound = SoundSFX.Play(SFXIndex.BoardIncomingEffect, loop: true);
        yield return Wait.UnscaledSeconds(SweepFromTopLeft() + SlotGrowTime);
        if (slotGroup != board)
            yield break;

        StopEntry();
        IsPlayingBoardCreateAnimation = false;
        DrawBoardOutline();
        FadeBoardOutline(isFadeIn: true);
        rescueGingerManGroup?.SetActive(true);
        GameMain.main.OnBoardAnimationCompleted();
    }

    public void AnimateSlotStart(Slot? s, float delay) =>
        s?.Node.TweenScale(Vector2.One, SlotGrowTime).SetDelay(delay).OnComplete(s.ActiveParticlesInSlot);

    /// <summary>Lifts a cell for a moment, as its region is about to move.</summary>
    public static Routine TweenScaleSlot(Node obj, Ease easeType)
    {
        const float liftedScale = 1.2f, liftTime = 0.24f, holdTime = 0.5f;
        yield return obj.TweenScale(liftedScale, liftTime).SetEase(easeType);
        yield return Wait.Seconds(holdTime);
        yield return obj.TweenScale(1, liftTime).SetEase(easeType);
    }

    private void HideUntilEntry()
    {
        foreach (var slot in Cells)
        {
            slot.Node.LocalScale = Vector2.Zero;
            slot.DeactiveParticlesInSlot();
        }

        rescueGingerManGroup?.SetActive(false);
    }

    /// <summary>Grows the cells in rings round the top left corner, and gives the delay of the last one.</summary>
    private float SweepFromTopLeft()
    {
        var top = height - 1;
        float delay = 0, ringTime = 0;
        for (var ring = 0; ring < width; ring++)
        {
            delay = Math.Max(0, delay - ringTime * RingOverlap - RingSpeedUp * ring);
            for (var i = 0; i < ring; i++)
            {
                AnimateSlotStart(GetSlot(i, top - ring), delay + i * SlotStagger);
                AnimateSlotStart(GetSlot(ring, top - i), delay + i * SlotStagger);
            }

            AnimateSlotStart(GetSlot(ring, top - ring), delay + ring * SlotStagger);
            ringTime = (ring + 1) * SlotStagger;
            delay += ringTime;
        }

        return delay;
    }

    private void StopEntry()
    {
        entrySound?.Stop();
        entrySound = null;
    }
}
