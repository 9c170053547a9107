namespace Ostrevel.Game;

/// <summary>Calls the check for missing clips when it starts.</summary>
public sealed class CheckMissingAudio : Component
{
    protected override void OnStart() => SoundSFX.CheckMissingAudioFile();
}
