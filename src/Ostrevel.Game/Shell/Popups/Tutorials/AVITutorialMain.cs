namespace Ostrevel.Game;

/// <summary>A manager with nothing to hold and nothing to do, one per world like the others.</summary>
public sealed class AVITutorialMain : MonoSingleton<AVITutorialMain>;
