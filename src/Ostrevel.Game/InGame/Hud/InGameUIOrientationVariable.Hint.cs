using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

// Once in a level, when the moves run low, a booster calls attention to itself.
public abstract partial class InGameUIOrientationVariable
{
    private const float HintScale = 1.5f;
    private const float HintSwellSeconds = 0.5f;
    private const float HintShrinkDelay = 0.6f;
    private const float HintPause = 2;
    private const float HintExtraPause = 0.8f;

    /// <summary>The first of these that is in stock is hinted at, and else the hammer.</summary>
    private static readonly BoosterType[] HintChoices = [BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    private bool playedShakeBooster;

    protected override void OnUpdate()
    {
        if (GameMain.main is not { isPlaying: true, MoveCount: > 0 and <= CPanelGameUI.FewMoves })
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
        while (true)
        {
            yield return Wait.Seconds(HintPause);
            for (var extra = Rng.Decor.Range(0, HintExtraPause); extra > 0; extra -= Time.Delta)
                yield return Wait.Frame;
            if (!UIManager.Instance.shakeSelectedBooster)
                yield break;
            swell.Restart();
            shrink.Restart();
        }
    }
}
