namespace Ostrevel.Game;

/// <summary>Marks a node beside the pools. It holds nothing and does nothing.</summary>
public sealed class CheckPoolData : Component;
