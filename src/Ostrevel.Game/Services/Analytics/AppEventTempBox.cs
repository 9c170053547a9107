using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>The scratch record in which the game leaves context before it calls a sender. It lasts for one run.</summary>
public sealed class AppEventTempBox
{
    // The installation and the session.
    public DateTime installDateTime = Clock.Now;
    public DateTime dateTimeLoadGame = Clock.Now;
    public DateTime dateTimeSpendStart = Clock.Now;
    public SessionStartedAs remotePushAs = SessionStartedAs.Relaunched;
    public int sessionGamePlayCount, sessionGameClearCount, sessionGameFailCount;
    public int TotalSpentCoin, TotalSpentSoftCoin, TotalSpendInGameItemsCount;
    public int countFailStreak;
    public bool firstSessionFailCheck;
    public bool forceUpdate, isOpenedUpdatePopup;

    /// <summary>2 once a stored install time was found.</summary>
    public int eventVersion = 1;

    // The way into a shop.
    public AdAccessedBy adAccessedBy = AdAccessedBy.Etc;
    public CoinCategory coinCategory = CoinCategory.Null;
    public string ShopAccessWay = "";
    public DateTime PurchaseFunnelStepElapsedTime = Clock.Now;

    // The level.
    public readonly List<Booster.BoosterType> listUsedBoosterOrder = [];
    public Booster.BoosterType itemTypeUsedRightBefore = Booster.BoosterType.NONE;
    public DateTime dateTimeGameStart = Clock.Now;
    public int NumOfItemsAlreadyUsedInLevel, gameContinueCount, totalCollectCount, UsedMoveCount, GameUnMatchedMoveBlockCount;
    public int howManyMakeBlock3x3, howManyMakeBlock4x1, howManyMakeBlock5x1;
    public int prevGamePlayCount, prevGameClearCount, prevGameFailCount, prevGameStar, prevGameBestScore;
    public int continuousBuildCount;
    public bool isPurchaseInGameOver;
    public StageClearPopupClosedAction stageClearedPopupClosedAction;

    /// <summary>1 after a clear, 0 after a loss or a quit, -1 before any level.</summary>
    public int didClearLastPlayedLevel = -1;

    /// <summary>-1 after the exit button, 1 after a restart, 0 after a loss.</summary>
    public int didPlayerQuit;

    /// <summary>1 when the first move used the tutorial's cells, -1 when it did not, 0 when the level has none.</summary>
    public int didAreaTutorialPlay;

    // The social network.
    public bool permissionUserFriends, permissionPublishActions;
    public GetPermissionAccessedBy permissionAccessedBy = GetPermissionAccessedBy.ETC;
    public FacebookLoginFromWhere fbLoginWhere = FacebookLoginFromWhere.ETC;
    public LifeAccessedBy askLifeAccessedBy = LifeAccessedBy.Etc, sendLifeAccessedBy = LifeAccessedBy.Etc;
    public int loggedInType, isExistFacebookAcount, isExistPlayerAccount;

    /// <summary>Clears what counts for one level only.</summary>
    public void InitGamePlay()
    {
        dateTimeGameStart = Clock.Now;
        listUsedBoosterOrder.Clear();
        itemTypeUsedRightBefore = Booster.BoosterType.NONE;
        totalCollectCount = gameContinueCount = NumOfItemsAlreadyUsedInLevel = continuousBuildCount = GameUnMatchedMoveBlockCount = UsedMoveCount = 0;
        howManyMakeBlock3x3 = howManyMakeBlock4x1 = howManyMakeBlock5x1 = 0;
    }

    public void SetTotalCollectCount(int[] countOfEachTargetCount) => totalCollectCount = (int)Math.Min(int.MaxValue, countOfEachTargetCount.Sum(count => (long)count));
}
