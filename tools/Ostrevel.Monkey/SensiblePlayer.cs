namespace Ostrevel.Monkey;

/// <summary>A player who knows the way. Each step is one thing that a person would do on the screen as it is, and a moment's wait.</summary>
public sealed class SensiblePlayer(Machine machine, int seed)
{
    private const float Glance = 0.4f;

    /// <summary>A level that is being set up, or is over, cannot be quit; it goes on when the popup is closed.</summary>
    private const int TriesToQuit = 10;

    private static readonly string[] WaysOn =
        ["AD_HOUSE_COLLECT", "AD_HOUSE_SKIP", "Skip", "TUTORIAL_BUTTON", "POPUP_REWARD_CLAIM", "Close", "BUTTON_OK", "TITLE_START", "Apply", "Close console"];

    private static readonly Vector2 BesidePopups = new(0, -340);

    private readonly AutoPlayer mover = new(seed);
    private readonly Random random = new(seed);

    /// <summary>Nothing is in the way of the lobby's or the editor's play button.</summary>
    public bool IsHome => App is { Scene: SceneType.Lobby or SceneType.MapTool, IsUncovered: true } && App.Offered(machine.RunsEditor ? "Next level" : "Play") is not null;

    private Launch App => machine.App;

    private static IReadOnlyList<BuildButtonEvent> Offers => BuildUpManager.Existing?.OfferedButtons ?? [];

    private bool IsInFinishedEpisode => App is { Scene: SceneType.Lobby, Player.AllClearedEpisode: false } && SaveKeys.EpisodeEnded.Of(BuildUpManager.EpisodeNo).Get();

    /// <summary>Closes, finishes or leaves whatever is on the screen.</summary>
    public void StepHome()
    {
        // The editor's console lies over all else, the way out of a test play too.
        if (machine.RunsEditor && App.Offered("Close console") is { } console)
            App.Click(console);
        // A close that the editor held to ask about unsaved changes, or a save over another's: staying keeps the window,
        // and so the way home. Of a save that broke off, what was sent is restored, as it would be by the designer.
        else if (machine.RunsEditor && App.Offered("Stay", "Restore my save") is { } answer)
            App.Click(answer);
        else if (App is { Scene: SceneType.Game, IsUncovered: true })
            App.TryTap("Options");
        else if (App is { Scene: SceneType.Game, TopPopup: PopupType.PopupSetting or PopupType.PopupGameQuit } && !random.OneIn(TriesToQuit))
            App.TryTap("POPUP_SETTING_QUIT_LEVEL", "POPUP_QUIT_LEAVE");
        else
            ClearTheWay();
        App.Run(Glance);
    }

    /// <summary>Builds what it can pay for, and plays levels for the rest.</summary>
    public void StepOnward()
    {
        if (App.IsOnTurn)
            Move();
        else if (IsHome)
            SpendOrPlay();
        else if (HouseAdScreen.IsShowing)
            ClearTheWay();
        else if (App.TopPopup == PopupType.PopupGameStart && App.Player.HeartCount > 0)
            App.TryTap("POPUP_GAME_START_PLAY");
        else if (App.TopPopup == PopupType.PopupSelectEpisode && IsInFinishedEpisode)
            EnterCurrentEpisode();
        else
            ClearTheWay();
        App.Run(Glance);
    }

    public void Move()
    {
        // An armed booster takes the next tap on the board as its target, and refuses most pieces.
        if (App.World.FindAll<TargetedBooster>().Find(booster => booster.onSelect) is { } armed)
        {
            App.ClickBooster(armed.boosterType);
            return;
        }

        var (from, side) = mover.Choose();
        App.BeginSwipe(from, side);
    }

    private static bool IsAffordable(BuildButtonEvent offer) => EpisodePrefab.GetProbPrice(BuildUpManager.EpisodeNo, offer.objectIndex) <= PlayerDataManager.Instance.SoftCoin;

    private void SpendOrPlay()
    {
        if (IsInFinishedEpisode)
            App.TryTap("Episodes");
        else if (Offers.FirstOrDefault(offer => IsAffordable(offer) && App.CanReach(offer.ObjStep1)) is { } affordable)
            App.Click(affordable.ObjStep1);
        else
            App.TryTap("Play");
    }

    private void EnterCurrentEpisode()
    {
        var picker = (PopupSelectEpisode)PopupManager.Instance.CurrentPopup!;
        if (picker.dicItems.GetValueOrDefault(App.Player.CurrentEpisodeNo)?.ButtonEnter.Node is not { } enter)
            return;

        if (App.CanReach(enter))
            App.Click(enter);
        else if (enter.ActiveInHierarchy)
            App.Send(InputEvent.PointerMove(Vector2.Zero), InputEvent.Scroll(-Math.Sign(MathF.Round(enter.ScreenPosition.X / (Screen.Width / 4)))));
        else
            App.Click(picker.Node.GetInChildren<Toggle>()!);
    }

    private void ClearTheWay()
    {
        if (Input.IsBlocked)
            return;

        if (App.Offered("Apply") is not null)
            App.TryTap($"Variant {random.Next(1, 4)}");
        var waysOn = App.TopPopup == PopupType.PopupCommonYesNo ? ["BUTTON_YES"] : WaysOn;
        if (App.TryTap(waysOn) || App.IsComing(waysOn))
            return;

        if (App.TopPopup != PopupType.PopupNone || machine.RunsEditor)
            App.Click(BesidePopups);
        else if (Offers.FirstOrDefault(offer => offer.IsOpen) is { } open)
            FinishBuilding(open);
        else if (BuildUpManager.Existing is { isActiveTutorial: true })
            App.TryTap("Build");
    }

    private void FinishBuilding(BuildButtonEvent offer)
    {
        if (!IsAffordable(offer))
            App.Press(Key.Escape);
        else if (App.CanReach(offer.ObjDragIcon))
            App.DropIcon(offer);
    }
}
