using Ostrevel.Autoplay;

namespace Ostrevel.Tests;

/// <summary>A level drawn in a test, started and ready for its first move.</summary>
public sealed class TestGame : LevelDriver
{
    private TestGame(int seed, Ports? ports)
        : base(ports, seed)
    {
    }

    public PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The kind of the first special piece that was not on the board at the start.</summary>
    public ChipType? FirstSpecialMade { get; private set; }

    /// <param name="board">Rows of cells as in a level file, top row first. The bottom left one is (0, 0); there is no generator unless one is drawn.</param>
    /// <param name="settings">Lines of a level file, parted by ";". Without a "collect", the level cannot be won.</param>
    /// <param name="prepare">Sets the save model up before the level starts.</param>
    /// <param name="seed">Of the world.</param>
    /// <param name="shuffles">Whether a board without a move is shuffled, and lost if that fails. Small boards often have none.</param>
    /// <param name="renderer">What the world's frames are drawn with when a test renders them.</param>
    public static TestGame Level(string board, string settings = "", Action<PlayerDataManager>? prepare = null, int seed = 0, bool shuffles = false, IRenderer? renderer = null)
    {
        var game = new TestGame(seed, renderer is null ? null : new Ports { Renderer = renderer });
        LoadPlayer();
        prepare?.Invoke(game.Player);

        Open(LevelFile.Parse(game.Player.CurrentLevelNo, $"board\n{FullBoard(board)}\n{settings.Replace(';', '\n')}").ToMapData(), asTestPlay: false);
        if (!shuffles)
            game.Game.shuffleOrder = int.MaxValue / 2;
        game.Settle();
        new Node("Watcher").Add(new SpecialWatcher(game));
        return game;
    }

    public Slot Cell(int x, int y) => Board.GetSlot(x, y) ?? throw new ArgumentException($"There is no cell {x}x{y}.");

    /// <summary>What a goal still needs.</summary>
    public int Remaining(CollectBlockType goal) => Game.countOfEachTargetCount[(int)goal];

    /// <summary>Arms a booster, aims it if it takes aim, and lets the board settle.</summary>
    public void UseBooster(Booster.BoosterType type, (int X, int Y)? target = null)
    {
        const float armingTime = 0.3f;
        ClickBooster(type);
        Run(armingTime);
        if (target is { } cell)
            ClickCell(cell);
        RunUntil(() => !CPanelGameUI.Instance.isPlayingBoosterItem);
        Settle();
    }

    /// <summary>The pieces as the board was drawn: "E" is an empty cell, "#" an obstacle without a piece, "-" no cell.</summary>
    public string Picture()
    {
        var (width, height) = (Board.Cells.Max(cell => cell.x) + 1, Board.Cells.Max(cell => cell.y) + 1);
        return string.Join('\n', Enumerable.Range(0, height).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, width).Select(x => CodeOf(Board.GetSlot(x, y))))));
    }

    private static string CodeOf(Slot? cell) => cell?.GetChip() is not { } piece
        ? cell is null ? "-" : cell.block is null ? "E" : "#"
        : MapData.GetChipJsonFormat(piece.chipType, piece.id + 1);

    private static string FullBoard(string drawn)
    {
        var rows = drawn.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        return string.Join('\n', Enumerable.Repeat<string[]>([], MapData.MaxHeight - rows.Count).Concat(rows)
            .Select(row => string.Join(' ', row.Concat(Enumerable.Repeat("-", MapData.MaxWidth - row.Length)))));
    }

    private sealed class SpecialWatcher(TestGame game) : Component
    {
        private readonly HashSet<Chip> atStart = [.. Specials(game)];

        /// <summary>Walks the board's array, so that watching allocates nothing and tests of allocation can watch too.</summary>
        protected override void OnLateUpdate()
        {
            foreach (var cell in game.Board.slots)
            {
                if (game.FirstSpecialMade is null && cell?.GetChip() is { } piece && IsSpecial(piece) && !atStart.Contains(piece))
                    game.FirstSpecialMade = piece.chipType;
            }
        }

        private static IEnumerable<Chip> Specials(TestGame game) => game.Board.Cells.Select(cell => cell.GetChip()).OfType<Chip>().Where(IsSpecial);

        private static bool IsSpecial(Chip piece) =>
            piece is not BombMixEffect && piece.chipType is ChipType.HBomb or ChipType.VBomb or ChipType.SimpleBomb or ChipType.RainbowBomb;
    }
}
