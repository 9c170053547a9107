/*
 * Fills the board's grids and lists for the cell at (x, y). ReadCell gives the first token to
 * ReadContent and the rest, one by one, to ReadToken, which passes obstacles, ribbons, rails and
 * flags to their own readers. They answer false for a token they did not wholly understand, though
 * its usable part may be stored by then, and ReadCell reports that token through the callback.
 */
using static Ostrevel.Game.LevelText;

namespace Ostrevel.Game;

// One cell of the board text, read: what it holds, then any number of further tokens.
public sealed partial class MapBoardData
{
    /// <summary>The flags as they are written; the reader takes any token that begins as jelly or a safe cell does.</summary>
    private static readonly ImmutableArray<string> FlagNames = ["MK", "WH", "WV", "BDS", "BDE", "J", "SAFE"];

    private void ReadCell(int x, int y, string[] tokens, Action<string> skipped)
    {
        slots[x, y] = tokens[0] != "0";
        if (!slots[x, y])
            return;

        if (!ReadContent(x, y, tokens[0]))
            skipped(tokens[0]);

        // In "N2H:G:DRL:J" the content is N2H, and the other three go to ReadToken.
        var further = tokens.AsSpan(1);
        // The block that ReadContent has just set decides what the second token means, so this
        // must come after it. The order may be left out: a token that does not begin with a digit
        // is read as an ordinary one. "3x" is used up, stored as 0 and reported.
        if (MapData.IsNumberChocolate(blocks[x, y]) && further is [var order, ..] && Digit(order, 0) != null)
        {
            inOrder[x, y] = Number(order);
            if (!IsNumber(order))
                skipped(order);
            further = further[1..];
        }

        foreach (var token in further)
        {
            if (!ReadToken(x, y, token))
                skipped(token);
        }
    }

    private bool ReadContent(int x, int y, string token)
    {
        switch (token)
        {
            case ['E', ..]:
                chips[x, y] = NoChip;
                return token == "E";
            case ['N', ..]:
                chips[x, y] = MapData.GetChipColorFromString(token);
                if (token.Length > 2)
                    powerUps[x, y] = (int)MapData.ChipTypeToPowerup(MapData.GetChipTypeFromLetter(token[2..3]));
                // A code is understood if writing the piece it yields gives the same text again.
                // Math.Min keeps a lone "N" from being cut past its end. "N-1" is accepted by
                // name, as its minus sign is no digit and gives the colour 0.
                return token == "N-1" || token == MapData.GetChipJsonFormat(MapData.GetChipTypeFromLetter(token[Math.Min(2, token.Length)..]), Digit(token, 1) ?? 0);
            case ['O', ..]:
                return ReadObstacle(x, y, token);
            default:
                return token == "R";
        }
    }

    private bool ReadToken(int x, int y, string token)
    {
        switch (token)
        {
            case "G":
                AddGeneratorDropList(new(x, y));
                return true;
            case "GS":
                AddGeneratorSpecialDropList(new(x, y));
                return true;
            case "B1" or "B2":
                rockCandyTile[x, y] = token[1] - '0';
                return true;
            // Ribbons must be tried before the four-character R case, or "RBN0" would be taken for
            // a rescue figure.
            case ['R', 'B', 'N', ..]:
                return ReadRibbon(x, y, token);
            case ['R', 'A', 'I', 'L', ..]:
                return ReadRail(x, y, token);
            case ['R', _, _, _]:
                // "RB12" asks for a figure 1 wide and 2 high; the size found in the grid
                // afterwards tells whether there is one.
                SetRescueBear(x, y, Digit(token, 2) ?? 0, Digit(token, 3) ?? 0);
                return rescueGinerManSize[x, y] != RescueGingerManSize.Null;
            case ['Y', 'A', 'R', 'N', .. var button]:
                yarn[x, y] = true;
                // "YARN.2" gives 2 and a plain "YARN" 0. The yarn is kept even if the button is
                // wrong.
                clothButton[x, y] = button.Length == 2 ? Digit(button, 1) ?? 0 : 0;
                return button is "" || (button is ['.', _] && Digit(button, 1) != null);
            case ['T', 'N', _] when Digit(token, 2) is { } shape:
                tunnel[x, y] = shape;
                return true;
            case ['D', var letter, .. var suffix]:
                // The letter's place in DirectionLetters is the direction, and a further L is the
                // lock: "DRL" gives index 1, locked, and "DL" index 2, not locked.
                var direction = DirectionLetters.IndexOf(letter);
                if (direction >= 0)
                    dropDirection[x, y] = (DropDirection)direction;
                dropLock[x, y] |= suffix == "L";
                return direction >= 0 && suffix is "" or "L";
            case ['O', ..]:
                // "O6.3.5" stores 3 and 5 as parameters, then reads the plain code "O6" for the
                // block. If either is no number, the block is left as it was.
                if (token.Split('.') is ["O6", var turns, var chocolates])
                {
                    (param1[x, y], param2[x, y]) = (Number(turns), Number(chocolates));
                    return IsNumber(turns) && IsNumber(chocolates) && ReadObstacle(x, y, "O6");
                }

                return ReadObstacle(x, y, token);
            default:
                // A token such as "JX" still marks jelly, but it is not in FlagNames and so gets
                // reported.
                var flags = FlagGrid(token);
                flags?[x, y] = true;
                return flags != null && FlagNames.Contains(token);
        }
    }

    /// <summary>
    /// Hands back the board's own grid, not a copy, so the caller's write marks the cell. Null
    /// means that no flag begins like this.
    /// </summary>
    private bool[,]? FlagGrid(string token) => token switch
    {
        "MK" => milkTile,
        "WH" => wallsH,
        "WV" => wallsV,
        "BDS" => bringDownGenerator,
        "BDE" => bringDownGoal,
        ['J', ..] => jellyTile,
        _ => token.Begins("SAFE") ? safeObsSlot : null,
    };

    /// <summary>Reads the code as the game would, and answers whether it was written as the game writes it, with nothing guessed.</summary>
    private bool ReadObstacle(int x, int y, string code)
    {
        var block = MapData.GetBlockTypeFromString(code);
        if (block != IBlockType.None)
            blocks[x, y] = block;
        return block != IBlockType.None && MapData.GetBlockJsonFormat(block) == code;
    }

    /// <summary>"RBN05", or with a knot "RBN05.2".</summary>
    private bool ReadRibbon(int x, int y, string token)
    {
        // TwoDigits is null if either digit is missing, and then nothing is stored. A bad ending
        // leaves the knot at 0 and makes the answer false.
        if (TwoDigits(token, 3) is not { } shape)
            return false;

        ribbon[x, y] = shape;
        knot[x, y] = token.Length == 7 ? Digit(token, 6) ?? 0 : 0;
        return token.Length == 5 || (token.Length == 7 && token[5] == '.' && Digit(token, 6) != null);
    }

    /// <summary>"RAIL34", or with a picture "RAIL3401".</summary>
    private bool ReadRail(int x, int y, string token)
    {
        // "RAIL3401" leads to (3,4) with picture 1. Without a cell on the board nothing is stored.
        if (Cell(token, 4) is not { } next)
            return false;

        SetRailNextPosition(x, y, next.x, next.y);
        railImage[x, y] = token.Length == 8 ? TwoDigits(token, 6) ?? 0 : 0;
        return token.Length == 6 || (token.Length == 8 && TwoDigits(token, 6) != null);
    }
}
