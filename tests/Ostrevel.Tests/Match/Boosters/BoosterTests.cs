using static Ostrevel.Game.Booster;

namespace Ostrevel.Tests;

public sealed class BoosterTests
{
    private const float ArmingTime = 0.3f;

    private const string Plain = """
        N1 N2 N3
        N4 N5 N6
        N2 N3 N1
        """;

    private const string Roomy = """
        N1 N2 N3 N4 N1
        N3 N4 N1 N2 N3
        N1 N1 N3 N4 N2
        N3 N4 N1 N2 N3
        N1 N2 N3 N4 N1
        """;

    private static CPanelGameUI Hud => CPanelGameUI.Instance;

    [Theory]
    [InlineData(BoosterType.Hammer, "... .x. ...")]
    [InlineData(BoosterType.HBomb, "... xxx ...")]
    [InlineData(BoosterType.VBomb, ".x. .x. .x.")]
    [InlineData(BoosterType.CandyPack, "xxx xxx xxx")]
    public void A_booster_clears_its_cells_for_one_of_its_stock_and_no_move(BoosterType type, string expected)
    {
        using var game = TestGame.Level(Plain, "moves 20", player => player.UpdateBoosterData(type, 2));
        var rows = game.Board.Cells.GroupBy(cell => cell.y, cell => cell.GetChip()!).ToList();

        game.UseBooster(type, (1, 1));

        Assert.Equal(expected, string.Join(' ', rows.Select(row => string.Concat(row.Select(piece => piece.Slot is null ? 'x' : '.')))));
        Assert.Equal((1, 20), (Stock(game, type), game.Game.MoveCount));

        Arm(game, type);
        Assert.True(Hud.isPlayingBoosterItem);
    }

    [Theory]
    [InlineData(BoosterType.Hammer)]
    [InlineData(BoosterType.Shuffle)]
    public void A_quit_ends_a_booster_at_work(BoosterType type)
    {
        using var game = TestGame.Level(Roomy, prepare: player => player.UpdateBoosterData(type, 2));
        Arm(game, type);
        game.ClickCell((1, 1));
        game.RunUntil(() => !game.Game.isPlaying);
        game.Run(0.4f);

        game.Game.OnEventExitYes();
        game.Run(0.2f);

        Assert.Equal(2, Stock(game, type));
    }

    [Theory]
    [InlineData("second click")]
    [InlineData("escape")]
    [InlineData("from outside")]
    public void A_booster_that_is_called_off_never_acts(string how)
    {
        using var game = TestGame.Level(Plain);
        Arm(game, BoosterType.Hammer);

        switch (how)
        {
            case "second click": game.ClickBooster(BoosterType.Hammer); break;
            case "escape": game.Press(Key.Escape); break;
            default: UIManager.Instance.CancelBooster(); break;
        }

        game.ClickCell((1, 1));
        game.Run(2);

        Assert.Equal((Plain, 1), (game.Picture(), Stock(game, BoosterType.Hammer)));
        Assert.False(Hud.isPlayingBoosterItem || BoosterMagicHammer.isMagicHammerUsing || GameMain.IsPopupOpen);
    }

    [Fact]
    public void A_booster_at_work_is_neither_called_off_nor_joined_by_another()
    {
        using var game = TestGame.Level(Plain);
        Arm(game, BoosterType.CandyPack);
        game.ClickCell((1, 1));

        UIManager.Instance.CancelBooster();
        Arm(game, BoosterType.Hammer);

        Assert.True(Hud.isPlayingBoosterItem);
        Assert.False(BoosterMagicHammer.isMagicHammerUsing);
        game.Settle();
        Assert.Equal(0, Stock(game, BoosterType.CandyPack));
    }

    [Theory]
    [InlineData("E")]
    [InlineData("N0D")]
    [InlineData("N0O")]
    [InlineData("N0L")]
    public void The_hammer_refuses_a_cell_and_stays_armed(string content)
    {
        using var game = TestGame.Level($"N1 {content} N2");
        var before = game.Picture();
        Arm(game, BoosterType.Hammer);

        game.ClickCell((1, 0));
        game.Run(1);
        Assert.Equal((before, 1), (game.Picture(), Stock(game, BoosterType.Hammer)));

        game.ClickCell((0, 0));
        game.Settle();
        Assert.Null(game.Cell(0, 0).GetChip());
    }

    [Theory]
    [InlineData(BoosterType.HBomb, "N0O")]
    [InlineData(BoosterType.HBomb, "N0D")]
    [InlineData(BoosterType.HBomb, "N3:O1")]
    [InlineData(BoosterType.CandyPack, "N0O")]
    [InlineData(BoosterType.CandyPack, "N3:O1")]
    public void A_blast_leaves_a_piece_that_it_cannot_destroy_in_its_cell(BoosterType type, string content)
    {
        using var game = TestGame.Level($"N1 {content} N2");
        var piece = game.Cell(1, 0).GetChip()!;

        game.UseBooster(type, (1, 0));

        Assert.Equal([null, piece, null], game.Board.Cells.Select(cell => cell.GetChip()));
        Assert.Same(game.Cell(1, 0), piece.Slot);
        Assert.Null(game.Cell(1, 0).block);
    }

    [Theory]
    [InlineData(BoosterType.CandyPack)]
    [InlineData(BoosterType.VBomb)]
    public void A_candy_that_a_blast_sets_rolling_is_not_put_back(BoosterType type)
    {
        using var game = TestGame.Level("N1 N0L N2");

        game.UseBooster(type, (1, 0));

        Assert.Null(game.Cell(1, 0).GetChip());
    }

    [Fact]
    public void A_line_booster_is_not_spent_on_a_rainbow()
    {
        using var game = TestGame.Level("N1 N0W N2");

        game.UseBooster(BoosterType.HBomb, (1, 0));

        Assert.Equal(("N1 N0W N2", 1), (game.Picture(), Stock(game, BoosterType.HBomb)));
    }

    [Theory]
    [InlineData(1, 10, true, 10)]
    [InlineData(0, 10, true, 0)]
    [InlineData(0, 9, false, 9)]
    public void The_shuffle_takes_its_stock_or_else_its_price(int stock, int coins, bool shuffles, int coinsLeft)
    {
        using var game = TestGame.Level(Roomy, prepare: Has(BoosterType.Shuffle, stock, coins));

        game.ClickBooster(BoosterType.Shuffle);
        game.Run(3);

        Assert.Equal((shuffles, 0, coinsLeft), (game.Picture() != Roomy, Stock(game, BoosterType.Shuffle), game.Player.Coin));
        Assert.False(Hud.isPlayingBoosterItem);
    }

    [Fact]
    public void A_shuffle_that_cannot_rearrange_the_board_is_not_spent()
    {
        using var game = TestGame.Level("N1 N2 N3");

        game.UseBooster(BoosterType.Shuffle);

        Assert.Equal(1, Stock(game, BoosterType.Shuffle));
    }

    [Theory]
    [InlineData("lands")]
    [InlineData("level is left")]
    [InlineData("game is closed")]
    public void Bought_boosters_are_saved_with_their_payment_and_shown_when_they_land(string ending)
    {
        using var game = TestGame.Level(Plain, prepare: Has(BoosterType.VBomb, 0, coins: 250));
        var button = Hud.varPortrait.boosterUI[game.Player.GetBoosterUiIndexesFromBoosterType(BoosterType.VBomb)];
        game.ClickBooster(BoosterType.VBomb);
        game.Run(1);
        game.Tap("Buy");
        game.Run(0.5f);

        // What a kill in mid-flight leaves in the store.
        var saved = ((MemoryStore)game.World.Ports.Store).Values;
        Assert.Equal(("50", "3", "0"), (saved["CCC"], saved[$"Booster_{(int)BoosterType.VBomb}"], button.TextBoosterCount.Text));

        if (ending == "level is left")
            Hud.Node.Destroy();
        else if (ending == "game is closed")
            game.World.Quit();
        game.Run(3);

        Assert.Equal((3, 0), (SaveKeys.Boosters.Of((int)BoosterType.VBomb).Get(), game.Game.throwingMoveEffectCount));
        if (ending == "lands")
            Assert.Equal("3", button.TextBoosterCount.Text);
    }

    [Fact]
    public void A_pre_booster_is_bought_by_its_first_click_and_then_toggles()
    {
        using var game = new WorldDriver();
        var player = PlayerDataManager.Instance;
        player.Load();
        Has(BoosterType.PreHBomb, 0, coins: 25)(player);
        var button = PreBooster.Create(BoosterType.PreHBomb).Under(Canvas.Create("Popup", 1));
        game.Step();

        game.Click(button);
        Assert.Equal((5, 1), (player.Coin, player.BoosterCount[(int)BoosterType.PreHBomb]));
        Assert.Equal([false, true, false], player.runPreBooster);

        game.Click(button);
        Assert.Equal(5, player.Coin);
        Assert.DoesNotContain(true, player.runPreBooster.Concat(player.markPreBooster));
    }

    private static int Stock(TestGame game, BoosterType type) => game.Player.BoosterCount[(int)type];

    private static Action<PlayerDataManager> Has(BoosterType type, int stock, int coins) => player =>
    {
        player.UpdateBoosterData(type, stock);
        player.SetCoin(coins);
    };

    private static void Arm(TestGame game, BoosterType type)
    {
        game.ClickBooster(type);
        game.Run(ArmingTime);
    }
}
