namespace Ostrevel.Game;

/// <summary>A state of an object that keeps the board busy while it is on, such as a piece that falls.</summary>
public sealed class BusyState(Busy busy)
{
    private BoardHold? hold;

    public bool IsOn { get; private set; }

    /// <summary>
    /// Holds the board of <paramref name="game"/> while on. With no level, or for an object back in its pool, there is
    /// nothing to hold: a state set on it there would outlive the return that ought to have ended it.
    /// </summary>
    public void Set(bool on, Component owner, GameMain? game)
    {
        on &= owner.Node.ActiveInHierarchy;
        if (on == IsOn)
            return;

        IsOn = on;
        hold?.Dispose();
        hold = on && game.Exists() ? game.Hold(busy) : null;
    }
}
