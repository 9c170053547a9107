using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

// Once in a level, when the moves run low, a booster calls attention to itself.
public abstract partial class InGameUIOrientationVariable : ITellsWhenNeeded
{
    private const float HintScale = 1.5f;
    private const float HintSwellSeconds = 0.5f;
    private const float HintShrinkDelay = 0.6f;
    private const float HintPause = 2;
    private const float HintExtraPause = 0.8f;

    /// <summary>The first of these that is in stock is hinted at, and else the hammer.</summary>
    private static readonly BoosterType[] HintChoices = [BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    private bool playedShakeBooster;

    /// <summary>Game seconds left of the pause that varies between two calls, counted in frames.</summary>
    private float extraPause;

    private static bool AreMovesLow => GameMain.main is { isPlaying: true, MoveCount: > 0 and <= CPanelGameUI.FewMoves };

    /// <summary>Needed once when the moves run low, to begin the call, and once when they no longer are, to end it.</summary>
    public double SecondsUntilNeeded() =>
        (AreMovesLow ? !playedShakeBooster : UIManager.Instance.shakeSelectedBooster) ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (!AreMovesLow)
            UIManager.Instance.shakeSelectedBooster = false;
        else if (!playedShakeBooster)
            StartRoutine(ShakeBooster());
    }

    private Routine ShakeBooster()
    {
        playedShakeBooster = true;
        var player = PlayerDataManager.Instance;
        var kind = HintChoices.FirstOrDefault(choice => player.BoosterCount[(int)choice] > 0, BoosterType.Hammer);
        var icon = boosterUI[player.GetBoosterUiIndexesFromBoosterType(kind, needException: true)].itemImage.Node.Parent!;

        UIManager.Instance.shakeSelectedBooster = true;

        // The swell is made once and played again, and the pause that varies is counted in frames, so that a board
        // that rests while the booster calls allocates nothing.
        var swell = icon.TweenScale(HintScale, HintSwellSeconds);
        var shrink = icon.TweenScale(1, HintSwellSeconds).SetDelay(HintShrinkDelay);
        var pauseFrame = Wait.NextFrame(SecondsUntilPauseEnds);
        while (true)
        {
            yield return Wait.Seconds(HintPause);
            for (extraPause = Rng.Decor.Range(0, HintExtraPause); extraPause > 0; extraPause -= Time.Delta)
                yield return pauseFrame;
            if (!UIManager.Instance.shakeSelectedBooster)
                yield break;
            swell.Restart();
            shrink.Restart();
        }
    }

    private double SecondsUntilPauseEnds() => Time.RealSeconds(extraPause);
}
