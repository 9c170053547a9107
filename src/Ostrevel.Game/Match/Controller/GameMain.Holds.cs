namespace Ostrevel.Game;

// The busy counts rise only through holds, which lower them however the work that raised them ends.
public sealed partial class GameMain
{
    private static readonly Busy[] EachBusy = [.. Enum.GetValues<Busy>().Where(busy => busy != Busy.None && int.IsPow2((int)busy))];

    private readonly int[] busyCounts = new int[EachBusy.Length];

    /// <summary>Rises with each level reset, which disowns the holds taken before it.</summary>
    private int holdEra;

    /// <summary>How many holds keep the board busy in this way.</summary>
    public int Count(Busy busy) => busyCounts[int.Log2((int)busy)];

    /// <summary>Each kind of busy that is counted now, with its count.</summary>
    public IEnumerable<(Busy Busy, int Count)> BusyCounts() => EachBusy.Select(busy => (busy, Count(busy))).Where(pair => pair.Item2 != 0);

    /// <summary>Raises the counts of <paramref name="busy"/> until the hold is disposed.</summary>
    public BoardHold Hold(Busy busy)
    {
        foreach (var each in EachBusy)
        {
            if ((busy & each) != 0)
                busyCounts[int.Log2((int)each)]++;
        }

        return new BoardHold(this, busy, holdEra);
    }

    /// <summary>Runs a routine with the counts of <paramref name="busy"/> raised, and lowers them however it ends.</summary>
    public Routine While(Busy busy, Routine routine)
    {
        using (Hold(busy))
            yield return routine;
    }

    internal void Lower(Busy busy, int era)
    {
        if (era != holdEra)
            return;

        foreach (var each in EachBusy)
        {
            if ((busy & each) != 0)
                busyCounts[int.Log2((int)each)]--;
        }
    }

    /// <summary>Puts the counts to zero, disowning the holds taken before, and holds the player until play begins.</summary>
    private void ResetHolds()
    {
        holdEra++;
        Array.Clear(busyCounts);
        opening = Hold(Busy.Player);
    }
}
