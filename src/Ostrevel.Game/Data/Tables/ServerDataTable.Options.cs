/*
 * Turns the rows of the option table into typed fields that other code, such as PlayerDataManager,
 * reads directly. SetOptions rebuilds the dictionary and then runs three readers, which hand each
 * field by reference to the ReadOption overload of its type. The dictionary must be filled before
 * they run, since they look at nothing else. When a second table is loaded, a key that it lacks
 * generally leaves the value from the first, not the initial one.
 */
using System.Globalization;

namespace Ostrevel.Game;

// The option table. Until one is loaded, and for every key that it lacks, the values here stand.
public sealed partial class ServerDataTable
{
    private const int TutorialCount = 7;

    private static readonly WorldLocal<int> MaxLevel = new(() => 40);
    private static readonly WorldLocal<int> MaxEpisode = new(() => MAX_LOCAL_EPISODE);

    /// <summary>
    /// The raw texts by option id, matched case-sensitively; ids that no field reads are kept here
    /// too.
    /// </summary>
    public readonly Dictionary<string, string> m_dicTableOption = [];

    /// <summary>
    /// Element i holds the level that opens tutorial i, so TUTORIAL_LV_3 = 12 makes
    /// GetTutorialIndex(12) return 2. An unset element is 0, which no level counted from 1 matches,
    /// and of two equal elements the first is found.
    /// </summary>
    public readonly int[] TutorialOpenLevel = new int[TutorialCount];
    public int SessionTimeMinute = 10;
    public int StoreUpdateAlarmVersion;
    public bool DynamicBalancingOnOff;
    public bool EnableFacebookLikeButton;

    /// <summary>The full base address of the episode packages; null when there is no safe one.</summary>
    public string? EpisodeBundleFilePath;

    /// <summary>The full base address of the episode pictures; null when there is no safe one.</summary>
    public string? EpisodeImageFilePath;

    public string? LowTierCountryList;
    public int InterstitalAdGameLevel;
    public int RewardedAdGameLevel;
    /// <summary>
    /// The 5 holds only until a table is read; after that, a table without the key means 0.
    /// </summary>
    public int InterstitalAdGameClearCount = 5;
    public int LowTierCountryInterstitialAdGameClearCount;
    public int LowTierCountryInterstitialAdGameLevel;
    public int LowTierCountryRewardedAdGameLevel;
    public int LowTierCountryInterstitialAdTimeIntervalSec;
    public int InterstitialAdGameLevelStep1;
    public int InterstitialAdGameClearCountStep1;
    public int InterstitialAdGameLevelStep2;
    public int InterstitialAdGameClearCountStep2;
    public int InterstitialAdGameLevelStep3;
    public int InterstitialAdGameClearCountStep3;
    public int InterstitialAdTimeIntervalSec;

    /// <summary>
    /// While this is false, PlayerDataManager neither raises the winning streak nor takes moves
    /// away for it. The start level below is itself included.
    /// </summary>
    public bool WinningStreakEventEnabled;
    public int WinningStreakEventStartLevel;
    public int WinningStreakEventDecreaseMoveCount_1;
    public int WinningStreakEventDecreaseMoveCount_2;
    public int WinningStreakEventDecreaseMoveCount_3;

    public string? KZCrossPromotionExceptionCountryList;
    public int KZCrossPromotionStartEpisode;
    public int KZCrossPromotionEndEpisode;
    public int KZCrossPromotionTrackingType;

    /// <summary>
    /// Returned by reference so that ReadOption can write the stored value through it; an
    /// assignment by any other caller changes it as well.
    /// </summary>
    public static ref int MAX_LEVEL => ref MaxLevel.Value;

    public static ref int MAX_EPISODE => ref MaxEpisode.Value;

    /// <summary>Which tutorial a level opens, from 0; -1 for none.</summary>
    public int GetTutorialIndex(int level) => Array.IndexOf(TutorialOpenLevel, level);

    /// <summary>
    /// Both bounds at 0 mean no limit. Otherwise both ends are included: 3 and 5 allow episodes 3,
    /// 4 and 5, while 3 and 0 allow none.
    /// </summary>
    public bool IsEnableKZCrossPromotion()
    {
        var (first, last, episode) = (KZCrossPromotionStartEpisode, KZCrossPromotionEndEpisode, PlayerDataManager.Instance.CurrentEpisodeNo);
        return (first == 0 && last == 0) || (first <= episode && episode <= last);
    }

    private void SetOptions(PacketDataOption[] rows)
    {
        // Without this, TryAdd would keep the values of an earlier table and report the new rows
        // as duplicates.
        m_dicTableOption.Clear();
        foreach (var row in rows)
        {
            // JSON can put null into these fields despite their type, and a null key would make
            // TryAdd throw. Rows without an id therefore share the key "".
            if (!m_dicTableOption.TryAdd(row.option_id ?? "", row.option_value ?? ""))
                Log.Warning($"The option table has \"{row.option_id}\" twice; the first value counts.");
        }

        ReadContentOptions();
        ReadAdvertisementOptions();
        ReadFeatureOptions();
    }

    private void ReadContentOptions()
    {
        ReadOption("MAX_LEVEL", ref MAX_LEVEL);
        ReadOption("MAX_EPISODE", ref MAX_EPISODE);
        var episodesOfStore = 0;
        ReadOption("MAX_EPISODE_ANDROID", ref episodesOfStore);
        // A positive store value overrides MAX_EPISODE: 30 with a store value of 25 gives 25. If
        // the key is absent, unreadable or 0, the 30 stays.
        if (episodesOfStore > 0)
            MAX_EPISODE = episodesOfStore;

        for (var i = 0; i < TutorialCount; i++)
            ReadOption($"TUTORIAL_LV_{i + 1}", ref TutorialOpenLevel[i]);

        // A key that is present replaces the address even when Resolve gives null, so an earlier
        // address does not outlive a rejected one.
        if (m_dicTableOption.TryGetValue("BUNDLE_PATH", out var packages))
            EpisodeBundleFilePath = ServerAddress.Resolve(packages);
        if (m_dicTableOption.TryGetValue("FILE_PATH", out var pictures))
            EpisodeImageFilePath = ServerAddress.Resolve(pictures);
    }

    private void ReadAdvertisementOptions()
    {
        // Cleared first because ReadOption leaves a field alone when its key is absent, which
        // would let the initial 5 or an earlier table's count stand.
        InterstitalAdGameClearCount = 0;
        ReadOption("LOW_TIER_COUNTRY_CODE_LIST", ref LowTierCountryList);
        ReadOption("AD_INT_GAME_LEVEL", ref InterstitalAdGameLevel);
        ReadOption("AD_REWARD_GAME_LEVEL", ref RewardedAdGameLevel);
        ReadOption("AD_INT_COUNT_ANDROID", ref InterstitalAdGameClearCount);
        ReadOption("LOW_TIER_INT_COUNT", ref LowTierCountryInterstitialAdGameClearCount);
        ReadOption("LOW_TIER_INT_GAME_LEVEL", ref LowTierCountryInterstitialAdGameLevel);
        ReadOption("LOW_TIER_REWARD_GAME_LEVEL", ref LowTierCountryRewardedAdGameLevel);
        ReadOption("LOW_TIER_INT_TIME_INTERVAL_SEC", ref LowTierCountryInterstitialAdTimeIntervalSec);
        ReadOption("STEP1_INT_GAME_LEVEL", ref InterstitialAdGameLevelStep1);
        ReadOption("STEP1_INT_COUNT_ALL", ref InterstitialAdGameClearCountStep1);
        ReadOption("STEP2_INT_GAME_LEVEL", ref InterstitialAdGameLevelStep2);
        ReadOption("STEP2_INT_COUNT_ALL", ref InterstitialAdGameClearCountStep2);
        ReadOption("STEP3_INT_GAME_LEVEL", ref InterstitialAdGameLevelStep3);
        ReadOption("STEP3_INT_COUNT_ALL", ref InterstitialAdGameClearCountStep3);
        ReadOption("STEP3_INT_TIME_INTERVAL_SEC", ref InterstitialAdTimeIntervalSec);
        ReadOption("CROSS_PROMOTION_EXCEPT_COUNTRY", ref KZCrossPromotionExceptionCountryList);
        ReadOption("CROSS_PROMOTION_START_EPISODE", ref KZCrossPromotionStartEpisode);
        ReadOption("CROSS_PROMOTION_END_EPISODE", ref KZCrossPromotionEndEpisode);
        ReadOption("CROSSPRMOTION_TRACKING_TYPE", ref KZCrossPromotionTrackingType);
    }

    private void ReadFeatureOptions()
    {
        ReadOption("SESSION_TIME_MINUTE", ref SessionTimeMinute);
        ReadOption("DYNAMIC_BALANCING_ON_OFF", ref DynamicBalancingOnOff);
        ReadOption("ENABLE_FACEBOOK_LIKE_BUTTON", ref EnableFacebookLikeButton);
        ReadOption("WINNING_STREAK_EVENT_ON_OFF", ref WinningStreakEventEnabled);
        ReadOption("WINNING_STREAK_EVENT_START_LEVEL", ref WinningStreakEventStartLevel);
        ReadOption("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_1", ref WinningStreakEventDecreaseMoveCount_1);
        ReadOption("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_2", ref WinningStreakEventDecreaseMoveCount_2);
        ReadOption("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_3", ref WinningStreakEventDecreaseMoveCount_3);

        // Unlike the plain numbers, a version that cannot be read keeps the previous value instead
        // of becoming 0.
        if (m_dicTableOption.TryGetValue("UPDATE_ALARM_MIN_VERSION", out var version))
            StoreUpdateAlarmVersion = GlobalSetting.GetVersionNumber(version.Split('.')) ?? StoreUpdateAlarmVersion;
    }

    /// <summary>
    /// An absent key leaves the number as it was, but a present one that is no whole number sets it
    /// to 0: "12" gives 12, "1.5" and "" give 0. The invariant culture makes the result the same on
    /// every device.
    /// </summary>
    private void ReadOption(string key, ref int number)
    {
        if (m_dicTableOption.TryGetValue(key, out var value))
            number = int.TryParse(value, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
    }

    /// <summary>
    /// Only the exact text "1" switches a flag on; "true" or " 1" switches it off, and an absent
    /// key changes nothing.
    /// </summary>
    private void ReadOption(string key, ref bool flag)
    {
        if (m_dicTableOption.TryGetValue(key, out var value))
            flag = value == "1";
    }

    /// <summary>
    /// A present but empty value replaces the old text; only an absent key keeps it.
    /// </summary>
    private void ReadOption(string key, ref string? text) => text = m_dicTableOption.GetValueOrDefault(key) ?? text;
}
