namespace Ostrevel.Game;

/// <summary>Something that grows into a popup in its own time.</summary>
public sealed record TweeningPopupObject(Node obj, float delay = 0.25f, float duration = 0.26f);

// The slide in and out, and the parts that grow in one after another.
public abstract partial class Popup
{
    private const float GrowSeconds = 0.3f;
    private const float Beat = 0.1f;
    private const float SlideHeadStart = 0.2f;

    public float tweenTimeToOpen = 0.5f;
    public float tweenTimeToClose = 0.25f;

    /// <summary>Grow at once.</summary>
    protected readonly List<Node> DefaultTweeningButtons = [];

    protected readonly List<TweeningPopupObject> tweeningObjects = [];

    /// <summary>Grow after the last of <see cref="tweeningObjects"/>.</summary>
    protected readonly List<Node> CloseTweeningButtons = [];

    /// <summary>Grow one by one after the last of <see cref="tweeningObjects"/>.</summary>
    protected readonly List<Node> ListTweenObjects = [];

    protected float listTweenObjectsDelay;

    private readonly Dictionary<Node, Vector2> dicTweeningBaseScale = [];
    private Tween? slide;

    /// <summary>It is still sliding in, so the player has not yet seen where it lies.</summary>
    public bool IsOpening => !IsClosing && slide is { IsDone: false };

    /// <summary>For use in <see cref="BuildView"/>: lets a part grow in after a delay.</summary>
    protected T Staged<T>(T part, float delay = 0.25f)
        where T : SceneObject
    {
        tweeningObjects.Add(new TweeningPopupObject(part.Node, delay));
        return part;
    }

    /// <summary>For use in <see cref="BuildView"/>: lets parts grow in one after another.</summary>
    protected T Listed<T>(T part)
        where T : SceneObject
    {
        ListTweenObjects.Add(part.Node);
        return part;
    }

    private static void RestFrameRate()
    {
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
            Time.TargetFrameRate = GlobalSetting.LOW_FPS;
    }

    /// <summary>Stages the kit's buttons that the view has not staged itself.</summary>
    private void StageButtons()
    {
        if (MainView.GetInChildren<DialogFrame>(includeInactive: true)?.CloseButton is { } close)
            CloseTweeningButtons.Add(close.Node);

        List<Node> staged = [.. DefaultTweeningButtons, .. CloseTweeningButtons, .. ListTweenObjects, .. tweeningObjects.Select(part => part.obj)];
        foreach (var button in MainView.GetAllInChildren<SkinnedButton>(includeInactive: true).Where(button => !staged.Exists(button.Node.IsWithin)))
            Staged(button, Beat);
    }

    private void StartPopupTween()
    {
        if (!ShowOpenCloseTweenEffect)
            return;

        Node.At(0, -Screen.Height);
        Slide(0, tweenTimeToOpen, Ease.OutBack).OnComplete(RestFrameRate);
    }

    private void SlideOut() => Slide(-Screen.Height, tweenTimeToClose, Ease.OutQuint).OnComplete(() =>
    {
        RestFrameRate();
        FinishClosing();
    });

    private Tween Slide(float y, float seconds, Ease ease)
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        slide?.Kill();
        return slide = Node.TweenLocalMoveY(y, seconds).SetEase(ease);
    }

    private void StartTweeningObjects()
    {
        foreach (var button in DefaultTweeningButtons.Where(button => button.Exists()))
            GrowIn(button, GrowSeconds, 0);
        if (DefaultTweeningButtons.Count > 0)
            SoundSFX.PlayCap(SFXIndex.PopupOpenEffectLow);

        var tweeningMaxDelay = 0f;
        foreach (var part in tweeningObjects.Where(part => IsShown(part.obj)))
        {
            GrowIn(part.obj, part.duration, part.delay);
            tweeningMaxDelay = Math.Max(tweeningMaxDelay, part.delay);
        }

        if (tweeningObjects is [var first, ..])
            SoundSFX.PlayCapDelay(this, first.delay, SFXIndex.PopupOpenEffectMid);

        foreach (var button in CloseTweeningButtons.Where(IsShown))
            GrowIn(button, GrowSeconds, tweeningMaxDelay + Beat);
        if (CloseTweeningButtons.Count > 0)
            SoundSFX.PlayCapDelay(this, tweeningMaxDelay + 2 * Beat, SFXIndex.PopupOpenEffectHigh);

        var delay = tweeningMaxDelay + listTweenObjectsDelay;
        foreach (var item in ListTweenObjects.Where(IsShown))
        {
            GrowIn(item, GrowSeconds, delay += Beat);
            SoundSFX.PlayCapDelay(this, delay, item == ListTweenObjects[^1] ? SFXIndex.PopupOpenEffectLow : SFXIndex.PopupOpenEffectHigh);
        }

        static bool IsShown(Node part) => part.Exists() && part.ActiveSelf;
    }

    private void GrowIn(Node part, float seconds, float delay)
    {
        dicTweeningBaseScale.TryAdd(part, part.LocalScale);
        part.KillTweens();
        part.Scaled(0).TweenScale(dicTweeningBaseScale[part], seconds).SetEase(Ease.OutBack).SetDelay(delay + (ShowOpenCloseTweenEffect ? SlideHeadStart : 0));
    }
}
