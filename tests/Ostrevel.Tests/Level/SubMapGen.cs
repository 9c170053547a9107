/*
 * Makes random sub-maps for the tests that write, read and build levels. Make fills a map from one
 * seed, calling Furnish for each cell that exists. DamagedRecord turns such a map into its record
 * and spoils the texts in it with Damage, and DamagedGoals does the same to fixed goal texts.
 * Values that depend on one another are chosen together, since an undamaged map is expected to
 * survive writing and reading unchanged.
 */
using CsCheck;

namespace Ostrevel.Tests;

/// <summary>Random sub-maps that use everything the level text can say, and damaged copies of their text.</summary>
internal static class SubMapGen
{
    /// <summary>
    /// Characters that the level text uses. The comma, colon and dot stand twice, so they are drawn
    /// twice as often as the rest.
    /// </summary>
    private const string Alphabet = "0123456789,,::..-=|/NORBDEGHSTVWYAILMKJC ";

    /// <summary>
    /// Kinds without a code are left out, as they could not be written as text.
    /// </summary>
    private static readonly IBlockType[] Obstacles = [.. Enum.GetValues<IBlockType>().Where(type => MapData.GetBlockJsonFormat(type) != "")];

    private static readonly ChipType[] Pieces =
        [ChipType.None, ChipType.Empty, ChipType.SimpleChip, .. Enum.GetValues<ChipType>().Where(type => MapData.ChipTypeToPowerup(type) != Powerup.None)];

    /// <summary>
    /// The whole map follows from one number, so a failing case can be made again from its seed.
    /// </summary>
    public static Gen<MapBoardData> SubMap => Gen.Int.Select(seed => Make(new Random(seed)));

    public static Gen<PacketGameMapData> DamagedRecord => Gen.Select(SubMap, Gen.Int, (map, seed) =>
    {
        var random = new Random(seed);
        var record = map.ToRecord(1, 1, GoalTarget.BringDown);
        // Reaches the string properties by reflection, so a text added to the record is damaged
        // too.
        foreach (var text in typeof(PacketGameMapData).GetProperties().Where(property => property.PropertyType == typeof(string)))
            text.SetValue(record, Damage((string)text.GetValue(record)!, random));
        return record;
    });

    /// <summary>The goals and goal parameters of a level record, damaged.</summary>
    public static Gen<(string Collect, string Mode)> DamagedGoals => Gen.Int.Select(seed =>
    {
        var random = new Random(seed);
        return (Damage("RB:9,N1:20,O4:5,J:3", random), Damage("ReducingMoveCount:2,KeepShow:3,Prob:33/33/34,ThrowProb:10/0/0/0/20/5,Direction:2", random));
    });

    private static string Damage(string text, Random random)
    {
        // A text of 80 characters gets 0 to 11 edits. None at all is possible, so some texts come
        // through whole.
        for (var edits = random.Next(2 + text.Length / 8); edits > 0; edits--)
        {
            // The place may be just behind the last character. An insertion then appends, and a
            // removal is cut down to nothing.
            var at = random.Next(text.Length + 1);
            // One edit in ten inserts a number that still fits an int but overflows once another
            // digit joins it. Four insert a single character and five remove up to three.
            text = random.Next(10) switch
            {
                0 => text.Insert(at, "2000000000"),
                < 5 => text.Insert(at, Alphabet[random.Next(Alphabet.Length)].ToString()),
                _ => text.Remove(at, Math.Min(random.Next(1, 4), text.Length - at)),
            };
        }

        return text;
    }

    private static MapBoardData Make(Random random)
    {
        int Place() => random.Next(9);

        var map = new MapBoardData();
        foreach (var cell in MapBoardData.Positions)
        {
            // About one cell in eight is missing and is left without any furnishing.
            map.slots[cell.x, cell.y] = random.Next(8) > 0;
            if (map.slots[cell.x, cell.y])
                Furnish(map, cell, random);
        }

        // The first weight is at least 1, so there is a colour to draw even if the other five are
        // 0.
        map.dropBlockProb = [1 + random.Next(50), .. Enumerable.Range(0, 5).Select(_ => random.Next(3) * 20)];
        (map.gateEnterX, map.gateEnterY) = random.Next(2) == 0 ? (Place(), Place()) : (-1, -1);
        (map.gateExitX, map.gateExitY) = (Place(), Place());
        (map.tutorial1X, map.tutorial1Y, map.tutorial2X, map.tutorial2Y) = (Place(), Place(), Place(), Place());
        // Sizes run from 2 to 5, and the first argument below tells whether the size is even.
        var size = random.Next(2, 6);
        map.AddRotationSlot(size % 2 == 0, Place(), Place(), size, random.Next(2) == 0);
        map.AddMovingSlot(4, 4, (MovingDirection)random.Next(4), Place(), Place(), random.Next(5));
        return map;
    }

    private static void Furnish(MapBoardData map, BoardPosition cell, Random random)
    {
        bool Sometimes() => random.Next(5) == 0;
        // Gives 0 four times in five, otherwise 1 up to and including the given most.
        int SometimesUpTo(int most) => Sometimes() ? random.Next(1, most + 1) : 0;
        T AnyOf<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        var (x, y) = cell;
        // A fifth of the cells get some obstacle, 16 in a hundred get the jail, and the remaining
        // 64 stay free.
        var block = Sometimes() ? AnyOf(Obstacles) : Sometimes() ? IBlockType.ChocolateJail : IBlockType.None;
        // A piece is set just where the obstacle leaves room for one.
        if (MapData.LeavesRoomForChip(block))
            map.SetChip(x, y, AnyOf(Pieces), random.Next(7));
        map.SetBlock(x, y, block);
        map.inOrder[x, y] = MapData.IsNumberChocolate(block) ? random.Next(12) : 0;

        // A cell gets a plain drop or a special one, not both. The "is var" pattern matches any
        // number and serves to name it, so that the entry and its block name belong together.
        if (Sometimes())
            map.SetGeneratorDropBlock(cell, random.Next(MapData.MaxDropList), AnyOf([.. LevelTables.blockListNames, "0", "N0D"]));
        else if (Sometimes() && random.Next(MapData.MaxDropProbList) is var entry)
            map.SetGeneratorSpecialDropBlock(cell, entry, LevelTables.blockListNames[entry], random.Next(1, 100));

        if (Sometimes())
        {
            // The next cell can be anywhere on the board, so rails with jumps and loops come up
            // too.
            map.SetRailNextPosition(x, y, random.Next(9), random.Next(9));
            map.railImage[x, y] = random.Next(17);
        }

        map.dropDirection[x, y] = (DropDirection)SometimesUpTo(3);
        map.rescueGinerManSize[x, y] = (RescueGingerManSize)SometimesUpTo(8);
        map.rockCandyTile[x, y] = SometimesUpTo(2);
        map.tunnel[x, y] = SometimesUpTo(6);
        map.ribbon[x, y] = SometimesUpTo(11);
        // A knot goes with a ribbon and, further down, a button with yarn; without them the value
        // stays 0.
        map.knot[x, y] = map.ribbon[x, y] > 0 ? random.Next(4) : 0;
        foreach (var flags in new[] { map.dropLock, map.jellyTile, map.milkTile, map.safeObsSlot, map.yarn, map.wallsH, map.wallsV, map.bringDownGoal })
            flags[x, y] = Sometimes();
        map.clothButton[x, y] = map.yarn[x, y] ? random.Next(4) : 0;
        // A cell that is a goal for pieces brought down is not also their generator.
        map.bringDownGenerator[x, y] = !map.bringDownGoal[x, y] && Sometimes();
    }
}
