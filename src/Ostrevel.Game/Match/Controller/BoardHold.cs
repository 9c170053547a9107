namespace Ostrevel.Game;

/// <summary>
/// A raise of one or more of the level controller's busy counts, lowered once when disposed; later disposals do
/// nothing. A hold from before the level was reset lowers nothing, as the reset put the counts to zero.
/// </summary>
public sealed class BoardHold : IDisposable
{
    private readonly GameMain game;
    private readonly int era;
    private Busy held;

    internal BoardHold(GameMain game, Busy busy, int era) => (this.game, held, this.era) = (game, busy, era);

    public void Dispose()
    {
        var busy = held;
        held = Busy.None;
        if (busy != Busy.None)
            game.Lower(busy, era);
    }
}
