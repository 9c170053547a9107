namespace Ostrevel.Game.KZBuildUp;

// The two scripted sequences that frame an episode.
public sealed partial class BuildUpManager
{
    /// <summary>Over the lobby and its currency bar, under the popups.</summary>
    private const int SequenceDepth = 5;

    /// <summary><paramref name="onCompleteEvent"/> is called also when there is nothing to show.</summary>
    public void StartAnimateEpisodeBlueprintEffect(Action? onCompleteEvent)
    {
        if (LoadedScenery()?.bluePrintImage is { } blueprint)
        {
            Canvas.Create("Blueprint sequence", SequenceDepth, Node).Having(new AnimateEpisodeBlueprint(blueprint, onCompleteEvent));
        }
        else
        {
            HideAllUIInSelectObjectTime(hide: false);
            onCompleteEvent?.Invoke();
        }
    }

    public void StartAnimateEpisodeEnding() => StartRoutine(animateEpisodeEnding());

    private Routine animateEpisodeEnding()
    {
        using var hold = Input.Hold();
        var transition = SceneControlManager.Instance.sceneChangeLoading;
        yield return transition.StartSceneChangeEffect(SceneChangeEffect.Color, Color.Black);
        new Node("Ending sequence", Node).Add(new AnimateEpisodeEnding(episodePrefab!.Copy(), SequenceDepth));
        yield return UIManager.Instance.StartRoutine(transition.FadeOut());
    }
}
