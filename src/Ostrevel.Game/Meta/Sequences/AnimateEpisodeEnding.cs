/*
 * Plays the ending as a routine that OnCreate starts: the scenery moves under this node with its
 * own camera, goes back to its base images with debris, and is rebuilt object by object with the
 * saved choices. Then the reward popup opens, and closing it calls OnPressRewardItem, which goes
 * to the picker directly or by way of the rating popup. OpenPopupSelectEpisode comes last, because
 * it destroys the node and so triggers the return of the music in OnDestroy.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>Replays the building of a finished episode on a copy of its scenery, shows its reward and leads on to the picker.</summary>
public sealed class AnimateEpisodeEnding(EpisodePrefab scenery, int depth) : Component
{
    private const float OpeningSeconds = 1.9f;
    private const float PauseBeforeReplay = 0.3f;
    private const float SecondsPerObject = 0.15f;
    private const float AdmiringSeconds = 1.8f;
    private const float CloseUp = 0.7f;
    private const float PunchStrength = 0.12f;

    /// <summary>
    /// Read once at construction, so the replay, the rewards and the kind of picker stay on the
    /// same episode even if the manager moves on.
    /// </summary>
    private readonly int episodeNo = BuildUpManager.EpisodeNo;

    private Camera Step1Cam = null!;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private bool IsEvent => BuildUpManager.IsEventEpisode(episodeNo);

    /// <summary>Paid in the frame that completes the episode; the ending only shows it.</summary>
    public static RewardItemData[] RewardsFor(int episode) => BuildUpManager.IsEventEpisode(episode)
        ? [new(ServerItemIndex.Coin, 100), new(ServerItemIndex.SoftCoin, 1000), new(ServerItemIndex.UnlimitHeartHour, 1)]
        : [new(ServerItemIndex.SoftCoin, 100), new(ServerItemIndex.UnlimitHeartHour, 1)];

    public void OnPressRewardItem()
    {
        // Event episodes do not ask for a rating. If the popup cannot be created, the picker opens
        // at once, so the player is not left without a way on.
        var wasFirstEpisode = !IsEvent && Player.CurrentEpisodeNo == BuildUpManager.TutorialEpisode + 1;
        if (wasFirstEpisode && PopupManager.Instance.Create(PopupType.PopupRating) is { } rating)
            rating.SetCloseEvent(OpenPopupSelectEpisode).SetDisableBackKey().SetBlocking(false, true).BaseOpen();
        else
            OpenPopupSelectEpisode();
    }

    public void OpenPopupSelectEpisode()
    {
        BuildUpManager.Instance.HideAllUIInSelectObjectTime(hide: false);
        PopupSelectEpisode.OpenOn(IsEvent ? SelectEpisodeType.Event : SelectEpisodeType.Normal, nextPanel: !IsEvent);
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        Node.Camera = Step1Cam = Node.Add(new Camera { Depth = depth, Size = Camera.Main.Size });
        scenery.Under(Node);
        BuildUpManager.Instance.episodeSelectObjectMenu.HideMenu();
        StartRoutine(Play());
    }

    /// <summary>
    /// Undoes the silence that Play sets, however the node comes to be destroyed. Without existing
    /// player data the volume stays 0.
    /// </summary>
    protected override void OnDestroy() => SoundManager.MusicVolume = PlayerDataManager.Existing?.IsOnSoundBGM == true ? 1 : 0;

    private Routine Play()
    {
        // Input is held through the whole replay and released when the routine ends, just after
        // the reward popup has been opened.
        using var hold = Input.Hold();
        SoundManager.MusicVolume = 0;
        SoundSFX.Play(SFXIndex.EpisodeEndingBGM);
        yield return Replay();

        var popup = PopupManager.Instance.Create<PopupRewardItems>(PopupType.PopupRewardItems);
        popup.SetCloseEvent(OnPressRewardItem);
        popup.Open(RewardsFor(episodeNo));
    }

    private Routine Replay()
    {
        // The place as it was found comes first, so that the replay has something to change.
        var objects = scenery.GetSortedDataByBuildOrder().FindAll(data => data.index != BuildUpManager.CleanUp);
        objects.ForEach(data => data.SetBaseImage());
        var debris = scenery.AddDebris();
        yield return Wait.Seconds(OpeningSeconds);

        debris?.Destroy();
        // The camera draws back from 0.7 of its size to the full size while the replay runs. A
        // data count of 20 gives 20 * 0.15 = 3 seconds. The routine does not wait for the tween.
        Tween.Number(this, Step1Cam.Size * CloseUp, Step1Cam.Size, scenery.GetDataCount() * SecondsPerObject, size => Step1Cam.Size = size);
        yield return Wait.Seconds(PauseBeforeReplay);

        foreach (var data in objects)
        {
            data.ChangeImage(BuildUpManager.GetSavedBuildIndex(episodeNo, data.index));
            data.Gleam();
            data.Punch(PunchStrength);
            SoundSFX.PlayCap(SFXIndex.EpisodeEndingInstall);
            yield return Wait.Seconds(SecondsPerObject);
        }

        yield return Wait.Seconds(AdmiringSeconds);
    }
}
