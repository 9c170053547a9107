/*
 * Builds the lobby's screen in OnCreate and keeps the nodes and labels that the rest of the scene
 * updates. Buttons are made by LobbyButton and grouped into stacks and rows, each under a corner
 * anchor. Many assignments sit inside the building expressions, so a field is filled as its button
 * is made. Some nodes belong to the BuildUpManager, which receives them here and is attached only
 * when it has them all.
 */
using static Ostrevel.Game.LobbyButton;

namespace Ostrevel.Game;

// The buttons hang from five anchors, which the build-up slides away while the player decorates.
public sealed partial class SceneLobby
{
    private const float Margin = 10;
    /// <summary>
    /// Room for four buttons of 112 with gaps of 6, which take 466; a fifth would reach past it.
    /// </summary>
    private const float ColumnHeight = 480;

    /// <summary>
    /// The empty name stands for the node that carries the animator, here the Play button itself.
    /// </summary>
    private static readonly AnimationClip Breathe = new AnimationClip(2, loop: true).Track("", Channel.Scale, 1, 1.035f, 1);

    /// <summary>
    /// Made empty with the scene, as the entry and OnUpdate write the texts later.
    /// </summary>
    private readonly Label TextCurrentLevel = Kit.Number("", 34, 70, Tone.Gold);
    private readonly Label TextPiggyBankJewelCount = Caption();
    private readonly Label TextStarterPackRemainTime = Caption();
    private readonly Label TextSpecialOfferRemainTime = Caption();
    private readonly Label TextSeasonEventShopRemainTime = Caption();
    private readonly Label TextSeasonEventSaleRemainTime = Caption();
    /// <summary>
    /// Two pictures in the same place on one button; UpdatePiggyBankButtonState shows one and hides
    /// the other.
    /// </summary>
    private readonly Node ObjPiggyBankButtonNormal = Icon("PiggyBank");
    private readonly Node ObjPiggyBankButtonFull = Wiggling("PiggyBankFull");
    /// <summary>
    /// A badge is switched apart from its button, so it can go while the button stays.
    /// </summary>
    private readonly Node ObjRewardLikeFanPage = Alert();
    private readonly Node ObjSeasonEventSaleNotiIcon = Alert();

    /// <summary>
    /// These are null until OnCreate has built the stacks, after which OnStart and OnUpdate can
    /// switch them.
    /// </summary>
    private Node ObjPiggyBank = null!;
    private Node ObjStarterPackButton = null!;
    private Node ObjSpecialOfferButton = null!;
    private Node ObjFacebookLifeButton = null!;
    private Node ObjCrossPromotionButton = null!;
    private Node ObjSeasonEventShop = null!;
    private Node ObjSeasonEventSale = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        var buildUp = new BuildUpManager
        {
            EpisodeCamera = new Node("Episode camera", Node).Add(new Camera { IsMain = true }),
            LobbyCanvas = Canvas.Create("Lobby screen", CanvasDepth.Scene, Node),
        };
        // The corners are built as arguments of this call, so the anchors and the Play button are
        // stored in buildUp along the way. All of them lie under one node, which lets the build-up
        // hide them together.
        buildUp.HideAllUIInSelectObjectTimeCanvasGroup = new Node("Buttons", buildUp.LobbyCanvas).Filling().With(
            buildUp.AnchorTopLeft = Corner(Anchors.TopLeft, Offers(buildUp)),
            buildUp.AnchorTopRight = Corner(Anchors.TopRight, Settings(), Events()),
            buildUp.AnchorBottomLeft = Corner(Anchors.BottomLeft, Places()),
            buildUp.AnchorBottomCenter = Corner(Anchors.Bottom, EventProgress(buildUp)),
            buildUp.AnchorBottomRight = Corner(Anchors.BottomRight, buildUp.ButtonPlayGame = PlayButton()));
        // Comes last, so that the component has its camera, canvas, anchors and buttons by the
        // time it joins a node.
        new Node("Build-up", Node).Having(buildUp).Having(new LobbyManager());
    }

    /// <summary>
    /// The anchor sits exactly on its corner and the content keeps its own offset from it, so
    /// moving the anchor moves the whole group.
    /// </summary>
    private static Node Corner(Vector2 anchor, params Node[] content) => new Node("Anchor").At(anchor, 0, 0).With(content);

    /// <summary>Closes its gaps upward as buttons come and go.</summary>
    private static Node Stack(float x, float top, params Node[] buttons) =>
        Layout.Of("Stack", new Layout { Columns = 1, Spacing = new Vector2(0, 6), Align = Anchors.Top, Hugs = false }, buttons.Select(button => button.Hidden()))
            .Sized(Width, ColumnHeight).At(x, -top - ColumnHeight / 2);

    private static Node Settings()
    {
        var option = new UIOptionButton();
        // Centred 70 from the right edge, in line with the column of events that starts 96 below
        // the top.
        return Kit.IconButton("UI/Glyph/Gear", Tone.Berry, option.OnPressMainButton, 78).Named("Options").Having(option).At(-Margin - Width / 2, -48);
    }

    /// <summary>
    /// Listed from top to bottom. Stack hides every button it is given, so each stays unseen until
    /// something switches it on. The column's centre lies at -96 - 480 / 2 = -336, which puts its
    /// upper edge 96 below the corner. The two event buttons are handed to the build-up as they are
    /// made.
    /// </summary>
    private Node Offers(BuildUpManager buildUp) => Stack(Margin + Width / 2, top: 96,
        ObjStarterPackButton = Create("StarterPack", [Wiggling("StarterPack")], TextStarterPackRemainTime, OnPressStarterPack),
        ObjSpecialOfferButton = Create("SpecialOffer", [Wiggling("SpecialOffer")], TextSpecialOfferRemainTime, OnPressSpecialOffer),
        ObjPiggyBank = Create("PiggyBank", [ObjPiggyBankButtonNormal, ObjPiggyBankButtonFull], TextPiggyBankJewelCount, OnPressPiggyBank),
        buildUp.ButtonEnterEventEpisode = Create("EventEpisode", buildUp.TextEnterButtonEventEpisodeRemainTime = Caption(), OnPressEnterEventEpisode),
        buildUp.ButtonExitEventEpisode = Create("Home", Caption("LOBBY_BACK"), OnPressExitEventEpisode));

    /// <summary>
    /// The mirror of the offers, with x at -70 instead of 70. The first two depend on the season,
    /// the others on server settings and cross-promotion.
    /// </summary>
    private Node Events() => Stack(-Margin - Width / 2, top: 96,
        ObjSeasonEventShop = Create("SeasonShop", TextSeasonEventShopRemainTime, OnPressSeasonEventShop, ObjSeasonEventSaleNotiIcon),
        ObjSeasonEventSale = Create("SeasonSale", TextSeasonEventSaleRemainTime, OnPressSeasonEventSale),
        ObjFacebookLifeButton = Create("FanPage", Caption("LOBBY_FAN_PAGE"), OnPressLikeFanPage, ObjRewardLikeFanPage),
        ObjCrossPromotionButton = Create("MoreGames", Caption("LOBBY_MORE_GAMES"), OnPressKZCP));

    private Node Places()
    {
        var row = Kit.Row(
        [
            Create("Shop", Caption("LOBBY_SHOP"), OnPressShopCoin),
            Create("Episodes", Caption("LOBBY_EPISODES"), OnPressSelectEpisode),
            Create("Blueprint", Caption("LOBBY_BLUEPRINT"), OnPressShowBlueprint),
        ], spacing: 6);
        // A position is that of the centre, so half the size plus the margin leaves 10 free at the
        // left and below. Three buttons of 120 and two gaps of 6 make a width of 372, with the
        // centre at 196.
        return row.At(row.Size / 2 + new Vector2(Margin));
    }

    /// <summary>How much of an event episode is built, and how long it stays open.</summary>
    private static Node EventProgress(BuildUpManager buildUp) => buildUp.ObjEventEpisodeProgress = Kit.Shade(380, 60, Kit.Row(
    [
        buildUp.SliderEventEpisodeRemainTime = ProgressBar.Create(170, tone: Tone.Gold),
        Kit.Picture("UI/Glyph/Clock", 32),
        buildUp.TextEventEpisodeRemainTime = Kit.Number("", 22, 120),
    ], spacing: 8)).At(0, 46).Hidden();

    private Node PlayButton()
    {
        var button = Kit.Button(Kit.Text("LOBBY_PLAY", Lettering.Outlined(44, Tone.Go), 170), Tone.Go, OnPressStartLevel, 300, 108).Named("Play");
        // Moved to the right to leave room for the medal, which carries the level's number.
        button.Label?.At(34, 8);
        button.Face.With(Kit.Picture("UI/Lobby/LevelMedal").At(Anchors.Left, 42, 2).With(TextCurrentLevel.At(0, 3)));
        // At 300 by 108, this centre leaves 20 free at the right and 16 below.
        return button.At(-170, 70).Having(Animator.Playing(Breathe));
    }
}
