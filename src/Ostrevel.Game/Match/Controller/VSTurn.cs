namespace Ostrevel.Game;

/// <summary>Whose turn it is.</summary>
public enum VSTurn
{
    Player,
    CPU,
}
