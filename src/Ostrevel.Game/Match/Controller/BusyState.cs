namespace Ostrevel.Game;

/// <summary>A state of an object that keeps the board busy while it is on, such as a piece that falls.</summary>
public sealed class BusyState(Busy busy)
{
    private BoardHold? hold;

    public bool IsOn { get; private set; }

    /// <summary>Holds the board of <paramref name="game"/> while on; with no level there is nothing to hold.</summary>
    public void Set(bool on, GameMain? game)
    {
        if (on == IsOn)
            return;

        IsOn = on;
        hold?.Dispose();
        hold = on && game.Exists() ? game.Hold(busy) : null;
    }
}
