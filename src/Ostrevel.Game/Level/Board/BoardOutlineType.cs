namespace Ostrevel.Game;

/// <summary>The tiles of the frame: inner and rounded outer corners, straight edges, pinches and the corners of a digging board.</summary>
public enum BoardOutlineType
{
    Null = -1,
    LT,
    RoundLT,
    RT,
    RoundRT,
    LB,
    RoundLB,
    RB,
    RoundRB,
    HT,
    HB,
    VL,
    VR,
    LT_RB,
    RT_LB,
    LT_Edge,
    RT_Edge,
    LB_Edge,
    RB_Edge,
    Max,
}
