namespace Ostrevel.Autoplay;

/// <summary>The kinds of <see cref="RandomLevel"/>.</summary>
public enum BoardMix
{
    /// <summary>Every obstacle and goal, with rails, tunnels, walls and drop directions.</summary>
    Everything,

    /// <summary>Open boards, rich in special pieces.</summary>
    Specials,
}
