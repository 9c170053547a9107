namespace Ostrevel.Game.KZBuildUp;

/// <summary>Builds an episode's scenery up, object by object. Each lobby has its own; what is class-wide outlives it.</summary>
public sealed partial class BuildUpManager : MonoSingleton<BuildUpManager>
{
    /// <summary>Event episodes are numbered from the one after this.</summary>
    public const int EVENT_EPISODE_STARTING_NO = 10000;

    /// <summary>The object that stands for clearing the debris away.</summary>
    public const int CleanUp = 0;

    /// <summary>The look of an object that has no variant yet.</summary>
    public const int Unbuilt = 0;

    private static readonly WorldLocal<int> ShownEpisode = new(() => 1);
    private static readonly WorldLocal<bool> FirstSession = new(() => true);

    /// <summary>The saved look of each object, kept equal to the settings store.</summary>
    private readonly Dictionary<int, int> dicUserEpisodeData = [];

    /// <summary>The episode whose scenery is loaded.</summary>
    public static ref int EpisodeNo => ref ShownEpisode.Value;

    public EpisodePrefab? episodePrefab { get; private set; }

    private static ref bool isFirstSession => ref FirstSession.Value;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static Dictionary<int, PacketDataSpecEpisode> EpisodeTable => ServerDataTable.Instance.m_dicTableEpisode;

    public static bool IsEventEpisode(int episodeNo) => episodeNo > EVENT_EPISODE_STARTING_NO;

    public static int ChangeToEventEpisodeOrder(int episodeNo) => episodeNo - EVENT_EPISODE_STARTING_NO;

    public static int GetEventEpisodeNo(int eventEpisodeNo) => eventEpisodeNo + EVENT_EPISODE_STARTING_NO;

    public static int GetEventEpisodeCount() => EpisodeTable.Keys.Count(IsEventEpisode);

    public static bool ExistNextEventEpisode() => EpisodeTable.ContainsKey(Player.CurrentEventEpisodeNo + 1);

    /// <summary>An episode's number as keys, packages and pictures spell it: at least three digits.</summary>
    public static string GetEpisodeFormatStringName(int episode) => FormattableString.Invariant($"{episode:000}");

    /// <summary>An object's variant, or <see cref="Unbuilt"/>.</summary>
    public static int GetSavedBuildIndex(int episode, int objectIndex) => SaveKeys.SceneryLooks.Of(episode, objectIndex).Get();

    /// <summary>Counts the episode as opened before, so that its opening story is not told.</summary>
    public static void MarkOpened(int episode) => SaveKeys.EpisodeStarted.Of(episode).Set(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        BuildView();
    }

    protected override void OnStart()
    {
        buttonPlayPos = ButtonPlayGame.Position;
        if (isFirstSession)
            StartRoutine(PrefetchPictures());
        isFirstSession = false;
        StartRoutine(PrefetchNextPackage());
    }

    protected override void OnUpdate()
    {
        WatchObjectPresses();
        WatchEventEpisode();
    }

    private bool IsBuilt(int objectIndex) => dicUserEpisodeData.GetValueOrDefault(objectIndex) != Unbuilt;
}
