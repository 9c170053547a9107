namespace Ostrevel.Game;

/// <summary>The house advertisement. It can be skipped at once, or finished after a few seconds; the game stands still under it.</summary>
public sealed partial class HouseAdScreen(bool isRewarded, Action<bool> onClosed) : Component
{
    public const float Seconds = 5;

    private const float FadeSeconds = 0.25f;

    private static readonly WorldLocal<HouseAdScreen?> Current = new();

    private float musicVolume;
    private bool isFinished;
    private bool isClosing;

    public static bool IsShowing => Current.Value.Exists();

    /// <summary>Covers the screen. <paramref name="onClosed"/> is told whether a reward was earned.</summary>
    public static void Show(bool isRewarded, Action<bool> onClosed) =>
        Current.Value = Canvas.Create("Advertisement", CanvasDepth.Advertisement).Solid().Node.Add(new HouseAdScreen(isRewarded, onClosed));

    protected override void OnCreate()
    {
        Node.With(BuildView());
        musicVolume = SoundManager.MusicVolume;
        SoundManager.MusicVolume = 0;

        // An interstitial may come in the middle of a scene change, whose hold on the input would lock the player in.
        World.Time.IsFrozen = World.Input.IgnoresHolds = true;
        Node.TweenFade(0, FadeSeconds).From().SetUnscaled();
        Tween.Number(progress, 0, 1, Seconds, played => progress.Value = played).SetEase(Ease.Linear).SetUnscaled().OnComplete(Finish);
    }

    protected override void OnUpdate()
    {
        if (Input.Take(Key.Escape))
            Close();
    }

    private void Finish()
    {
        isFinished = true;
        skipButton.Node.SetActive(false);
        finishButton.Node.SetActive(true);
        finishButton.TweenScale(0, FadeSeconds).From().SetEase(Ease.OutBack).SetUnscaled();
    }

    private void Close()
    {
        if (isClosing)
            return;

        isClosing = true;
        progress.KillTweens();
        Node.TweenFade(0, FadeSeconds).SetUnscaled().OnComplete(() =>
        {
            World.Time.IsFrozen = World.Input.IgnoresHolds = false;
            SoundManager.MusicVolume = musicVolume;
            Node.DestroyNow();
            onClosed(isRewarded && isFinished);
        });
    }
}
