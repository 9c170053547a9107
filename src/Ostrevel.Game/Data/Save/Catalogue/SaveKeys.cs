namespace Ostrevel.Game;

/// <summary>
/// Every key that the game keeps in the settings store, with its type, its value when absent and the class that owns
/// it. A key is read and written only through its entry here. The names are those of saves already on players' devices:
/// a change of name or meaning is a step of <see cref="SaveSchema"/>.
/// </summary>
public static class SaveKeys
{
    private const string Player = nameof(PlayerDataManager);
    private const string Level = nameof(GameMain);
    private const string Analytics = nameof(AppEventManager);
    private const string Scenery = nameof(BuildUpManager);
    private const string SeasonShop = nameof(PopupSeasonEventShop);
    private const string Lobby = nameof(SceneLobby);

    public static readonly IntKey SchemaVersion = new("SaveVersion", 0, nameof(SaveSchema));

    public static readonly TextKey DeviceId = new(PlayerDataManager.KEY_DEVICE_ID, "", Player);
    public static readonly BoolKey FirstPlay = new("FirstPlay", true, Player);
    /// <summary>Unix seconds; absent until the first launch writes it.</summary>
    public static readonly LongKey FirstLaunchTick = new("FirstGameLaunchTick_2", 0, Player);
    public static readonly LongKey InstallDate = new("InstallDate", 0, Player);

    public static readonly IntKey Coins = new("CCC", 100, Player);
    public static readonly IntKey SoftCoins = new("SOFT_CCC", 1000, Player);
    public static readonly IntKey SeasonEventCoins = new("SEASON_EVENT_CCC", 0, Player);
    /// <summary>By booster type; a new player has one of each.</summary>
    public static readonly IntKeys Boosters = new("Booster_{0}", 1, Player);

    public static readonly IntKey Hearts = new("HeartCount", PlayerDataManager.DefaultHeartCount, Player);
    /// <summary>Unix seconds of the last heart's refill.</summary>
    public static readonly LongKey HeartTick = new("HeartTick", 0, Player);
    /// <summary>The latest reading of the UTC clock that the game has seen, as Unix seconds, saved once a minute.</summary>
    public static readonly LongKey ClockSeen = new("ClockSeen", 0, Player);
    public static readonly LongKey UnlimitedHeartsEnd = new("UnlimitHeartEndTime", 0, Player);

    /// <summary>What a clear earned and its popup has not paid yet; a start pays what an earlier run left.</summary>
    public static readonly IntKey OwedSoftCoins = new("OwedClearRewardSoftCoin", 0, Player);
    public static readonly IntKey OwedPiggyBankJewels = new("OwedClearRewardPiggyBankJewel", 0, Player);
    public static readonly IntKey OwedSeasonEventCoins = new("OwedClearRewardSeasonEventCoin", 0, Player);

    public static readonly IntKey CurrentLevel = new("LocalGid", 1, Player);
    public static readonly BoolKey AllLevelsCleared = new("AllClearedLevel", false, Player);
    /// <summary>JSON arrays of the best score and stars of each cleared level, from level 1.</summary>
    public static readonly TextKey LevelScores = new("LvS", "[0]", Player, JsonOf<int[]>);
    public static readonly TextKey LevelStars = new("LvP", "[0]", Player, JsonOf<int[]>);

    public static readonly IntKey CurrentEpisode = new("CurrentEpisode", 1, Player);
    public static readonly IntKey CurrentEventEpisode = new("CurrentEventEpisode", 0, Player);
    public static readonly BoolKey AllEpisodesCleared = new("AllClearedEpisode", false, Player);
    public static readonly BoolKey IsPlayingEventEpisode = new("IsPlayingEventEpisode", false, Player);
    public static readonly LongKey EventEpisodeEnd = new("CurrentEventEpisodeEndDateTime", 0, Player);
    public static readonly LongKey NextEventEpisodeStart = new("NextEventEpisodeStartDateTime", 0, Player);
    public static readonly BoolKey ShowedEventCoinPack = new("IsShowedEventCoinPack", false, Player);

    public static readonly BoolKey ReceivedSeasonBonus = new("IsReceivedSeasonEventSpecialBonus", false, Player);
    public static readonly IntKey PreviousSeason = new("KEY_PREV_SEASON_EVENT", 0, Player);
    /// <summary>By package, from 1.</summary>
    public static readonly BoolKeys BoughtSeasonPackages = new("SeasonEventPackageBuyChecker_{0}", false, Player);

    public static readonly BoolKey StarterPackEnabled = new("EnableStarterPack", true, Player);
    public static readonly LongKey StarterPackEnd = new("StarterPackEndTime", 0, Player);
    public static readonly TextKey SpecialOffers = new("SpecialOfferSaveData", "", Player, JsonOf<PlayerDataManager.SpecialOfferSaveData[]>);
    public static readonly IntKey SpecialOfferLevel = new("SpecialOfferRestartPlayableLevel", 0, Player);

    public static readonly IntKey PiggyBankStep = new("PiggyBankStep", 0, Player);
    public static readonly IntKey PiggyBankJewels = new("PiggyBankJewel", 0, Player);
    public static readonly IntKey PiggyBankClears = new("PiggyBankClearedStage", 0, Player);
    public static readonly BoolKey FirstPiggyBank = new("FirstPiggyBank", true, Player);
    public static readonly BoolKey FirstPiggyBankFull = new("FirstPiggyBankFull", true, Player);

    /// <summary>Days as <see cref="SpentDay"/> counts them, 0 for none; the names are those of the days of the year that they held before.</summary>
    public static readonly IntKey CoinShopAdViewDay = new("PrevDayOfYearAdViewByCoinShop", 0, Player);
    public static readonly IntKey CoinShopAdViewsLeft = new("RemainCountAdViewByCoinShop", PlayerDataManager.DailyCoinShopAdViews, Player);
    public static readonly IntKey HeartPackDay = new("HeartChargePackDayOfYear", 0, Player);
    /// <summary>A date as <see cref="SavedTime"/> writes it.</summary>
    public static readonly TextKey LastDailyBonus = new("LastDailyBonus", "", Player);

    public static readonly TextKey LastLogin = new("LastLoginDateTime", "", Player);
    public static readonly TextKey SessionStart = new("SessionStartDateTime", "", Player);
    public static readonly TextKey SessionEnd = new("SessionEndDateTime", "", Player);
    public static readonly BoolKey Music = new("SoundBGM", true, Player);
    public static readonly BoolKey SoundEffects = new("SoundEffect", true, Player);

    public static readonly IntKey WinningStreak = new("WinningStreakCount", 0, Player);
    public static readonly IntKey LevelFailStreak = new("lastLevelStreakFailCount", 0, Level);
    public static readonly IntKey FailStreak = new("CountFailStreak", 0, Level);
    public static readonly IntKey IsDecreasingLife = new("IsDecreasingLife", 0, Level);

    public static readonly IntKey PayCount = new("P_Count", 0, Player);
    public static readonly FloatKey PayTotal = new("P_Total", 0, Player);
    public static readonly LongKey LastPayment = new("P_Date", 0, Player);
    public static readonly IntKey StepPackage = new("StepP_Index", 0, Player);

    public static readonly IntKey BalancingWins = new("DynamicBalancingWinningStreakCount", 0, nameof(ServerDataTable));
    public static readonly IntKey BalancingTries = new("DynamicBalancingTryCount", 0, nameof(ServerDataTable));
    public static readonly IntKey LastVersion = new("LastVer", 0, nameof(GameDataLoadManager));
    public static readonly IntKey ManifestVersion = new(AssetBundleManager.MANIFEST_PLAYERPREFS_KEY, 0, nameof(AssetBundleManager));

    /// <summary>Unix seconds of the first launch, until a day later the day-one report is made.</summary>
    public static readonly LongKey DayOneCheck = new("D1CheckDay", 0, Analytics);
    public static readonly BoolKey EverWatchedAd = new("DID_PLAYER_EVER_WATCH_AD", false, Analytics);
    public static readonly TextKey AnalyticsData = new(AnalyticsLocalDataManager.PrefsKey, "", nameof(AnalyticsLocalDataManager), JsonOf<AnalyticsLocalData>);
    public static readonly TextKey CrossPromotionImages = new("LocalImageFiles", "", nameof(KZCrossPromotion), JsonOf<KZCrossPromotion.LocalImageFiles>);
    public static readonly TextKey CountryCode = new("CountryCode", "", nameof(UIManager));

    /// <summary>An object's style, or <see cref="BuildUpManager.Unbuilt"/>, by episode and object.</summary>
    public static readonly IntKeys SceneryLooks = new("{0:000}-{1}", BuildUpManager.Unbuilt, Scenery);
    /// <summary>True once the episode's completion has been handled.</summary>
    public static readonly BoolKeys EpisodeEnded = new("{0:000}-End", false, Scenery);
    /// <summary>Despite its name, true (or absent) until the episode is first opened.</summary>
    public static readonly BoolKeys EpisodeStarted = new("{0:000}-Started", true, Scenery);

    public static readonly IntKey SeasonCoinsPerClear = new("GetNumberOfSeasonEventCoinUserCanGet", SeasonEventData.MaxCoinsPerClear, nameof(SeasonEventData));
    /// <inheritdoc cref="CoinShopAdViewDay"/>
    public static readonly IntKey SeasonShopRefreshDay = new("SeasonEventShopRefreshDayOfYear", 0, SeasonShop);
    public static readonly TextKey SeasonShopBuyCounts = new("SeasonEventBuyCountJson", "", SeasonShop, JsonOf<int[]>);
    /// <inheritdoc cref="CoinShopAdViewDay"/>
    public static readonly IntKey SeasonShopFreeItemDay = new("LastFreeSeasonEventItemDayOfYear", 0, SeasonShop);
    public static readonly BoolKey FirstSeasonShopVisit = new("FirstSeasonEvent", true, SeasonShop);

    public static readonly BoolKey PlayTutorialShown = new("PlayTutorial", false, nameof(PopupDialog));
    /// <summary>
    /// A JSON array of the notices whose gifts were paid, of those that the server still lists: the server may not have
    /// heard that they were read.
    /// </summary>
    public static readonly TextKey PaidNotices = new("PaidNoticeIds", "[]", Lobby, JsonOf<int[]>);
    public static readonly TextKey FirstInstalledVersion = new("FirstInstalledVersion", "", nameof(LobbyManager));
    public static readonly BoolKey StreakInfoDue = new("FirstWinningStreakEventInfo", true, Lobby);
    /// <summary>Unix seconds of the last start at the title.</summary>
    public static readonly LongKey LastTitleLogin = new("LastLoginTime", 0, nameof(SceneTitle));
    public static readonly BoolKey VisitedFanPage = new("ClickFanPage", false, nameof(PopupLikfeFanpage));
    /// <inheritdoc cref="CoinShopAdViewDay"/>
    public static readonly IntKey HeartRefillOfferDay = new("LastViewDayHeartRefillChance", 0, nameof(PopupGameOver));

    /// <summary>The level editor's saves that have begun and not yet gone through, by level: a JSON object.</summary>
    public static readonly TextKey UnfinishedEditorSaves = new("UnfinishedEditorSaves", "{}", "UnfinishedSaves");

    /// <summary>
    /// JSON of the shape that the key's owner reads, so that a later build's form is kept from the owner's writes. An
    /// empty text is what these keys held when nothing was saved yet.
    /// </summary>
    private static bool JsonOf<T>(string stored) where T : class => stored.Length == 0 || Json.TryRead<T>(stored) is not null;
}
