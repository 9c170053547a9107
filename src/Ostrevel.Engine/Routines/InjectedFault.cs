namespace Ostrevel.Engine;

/// <summary>An exception thrown into a routine on purpose, where a fault of the game could have been.</summary>
public sealed class InjectedFault() : Exception("A fault thrown into a routine on purpose.");
