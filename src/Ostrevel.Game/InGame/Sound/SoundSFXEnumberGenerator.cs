namespace Ostrevel.Game;

/// <summary>A marker with no behaviour: <see cref="SFXIndex"/> is kept by hand.</summary>
public sealed class SoundSFXEnumberGenerator : Component;
