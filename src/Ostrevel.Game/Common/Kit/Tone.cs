namespace Ostrevel.Game;

/// <summary>The colour of a button. Green goes on; blue is for the others.</summary>
public enum Tone
{
    Go,
    Sky,
    Berry,
    Warning,
    Gold,
    Disabled,
}
