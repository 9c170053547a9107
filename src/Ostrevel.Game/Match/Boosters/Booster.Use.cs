namespace Ostrevel.Game;

// From arming a booster to spending it.
public abstract partial class Booster : Component
{
    private const float RefusalSeconds = 0.5f;

    public BoosterType boosterType;

    /// <summary>Armed and waiting for its target; on a pre-booster, marked.</summary>
    public bool onSelect;

    /// <summary>The place on the booster bar.</summary>
    public int uiIndex;

    private bool isOnBar;

    protected static GameMain Game => GameMain.main;

    protected static CPanelGameUI Hud => CPanelGameUI.Instance;

    protected static bool IsPlayersTurn =>
        Game is { isPlaying: true, isGameResult: false, isConnectedQuorvale: false, currentTurn: not VSTurn.CPU } && Game.CanIWait();

    /// <summary>Sets up a booster of the bar.</summary>
    public virtual void ForceStart()
    {
        Caching();
        itemImage.Sprite = IconOf(boosterType);
        isOnBar = true;
        UIManager.Instance.eventCancelBooster += CancelBooster;
    }

    public bool CheckEnableBooster(bool isTutorial) => (isTutorial || IsPlayersTurn) && !Hud.isPlayingBoosterItem && HasStockOrOffers();

    /// <summary>Arms the booster.</summary>
    public virtual void UseBooster(bool isTutorial)
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        Hud.isPlayingBoosterItem = true;
        if (isTutorial)
            onSelect = false;
        Game.SetGameBGFade(true);
    }

    /// <summary>Disarms the booster unspent.</summary>
    public virtual void CancelBooster()
    {
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        Hud.isPlayingBoosterItem = false;
        Hud.UpdateTextBoosterCount();
        Game.SetGameBGFade(false);
    }

    /// <summary>Spends and reports a booster that has done its work.</summary>
    public void CompleteUseBooster()
    {
        Game.IsGettingItem = Game.IsUseBooster = true;
        if (boosterType <= BoosterType.Shuffle)
            Game.UsedBoosterCount[(int)boosterType]++;
        AppEventManager.m_TempBox.listUsedBoosterOrder.Add(boosterType);
        Hud.isPlayingBoosterItem = false;
        Stock--;
        Game.SetGameBGFade(false);
        Game.EventCounter();
        CompleteUseItem();
    }

    public static Routine EffectSelectFail(Node target)
    {
        var refusal = BoosterEffects.Refusal(target.Position);
        yield return Wait.Seconds(RefusalSeconds);
        refusal.Destroy();
    }

    /// <summary>On the level controller, so that a quit ends the work before it touches a board that is gone.</summary>
    protected static RoutineHandle StartWork(Routine work) => Game.StartRoutine(work);

    protected override void OnDestroy()
    {
        if (isOnBar)
            UIManager.Existing?.eventCancelBooster -= CancelBooster;
    }

    private void CompleteUseItem() => AppEventManager.Instance.SendAppEventInGameItemUsed(
        MapData.main.gid, Stock, boosterType, MapData.main.moveCount, Game.MoveCount, Game.countOfEachTargetCount);
}
