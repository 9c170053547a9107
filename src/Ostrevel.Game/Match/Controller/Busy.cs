namespace Ostrevel.Game;

/// <summary>
/// What keeps the board busy, counted by the level controller. Only a <see cref="BoardHold"/> raises a count, so
/// that an exception or a stopped routine cannot leave one raised and the level locked.
/// </summary>
[Flags]
public enum Busy
{
    None = 0,

    /// <summary>Swaps, centre texts and board moves: no piece starts to fall and no move is allowed.</summary>
    Animate = 1 << 0,

    /// <summary>Pieces in a running crush.</summary>
    Matching = 1 << 1,

    /// <summary>Falling pieces.</summary>
    Gravity = 1 << 2,

    /// <summary>Rolling candies.</summary>
    Rolling = 1 << 3,

    /// <summary>Collected items on their way to their goal icons.</summary>
    CollectFlight = 1 << 4,

    /// <summary>Bought moves and boosters on their way to the HUD.</summary>
    PurchaseFlight = 1 << 5,

    /// <summary>Candy factories that spew.</summary>
    Spewing = 1 << 6,

    /// <summary>Obstacles that are about to take or free a cell.</summary>
    ObstacleActing = 1 << 7,

    /// <summary>Milk that flows along an opened road.</summary>
    MilkFlowing = 1 << 8,

    /// <summary>Nothing falls.</summary>
    LockDrop = 1 << 9,

    /// <summary>The player may not act; play resumes when the last such hold ends, unless the level has a result.</summary>
    Player = 1 << 10,

    /// <summary>A move or a booster, or the first board, is still settling and taking the board's own turn.</summary>
    TurnResult = 1 << 11,

    /// <summary>Nothing falls and the player cannot move.</summary>
    Board = LockDrop | Player,
}
