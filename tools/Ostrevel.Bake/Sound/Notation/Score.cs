namespace Ostrevel.Bake.Sound;

/// <summary>A clip worked out to the last note, ready to be mixed.</summary>
/// <param name="LoopSeconds">The length of one round, or 0 for a clip that plays once.</param>
/// <param name="Gain">Decibels above the common loudness of its kind.</param>
/// <param name="Room">The share of reverberation.</param>
public sealed record Score(
    string Name, ClipKind Kind, string Group, double LoopSeconds, double Gain, double Room, IReadOnlyList<Cue> Cues);

/// <summary>An effect is mono and timed in seconds; a jingle is stereo and timed in bars; music is a jingle that loops.</summary>
public enum ClipKind { Effect, Jingle, Music }

/// <summary>A note in its place: when, how loud, and where between left (-1) and right (1).</summary>
public sealed record Cue(Instrument Instrument, Note Note, double Start, double Level, double Pan);
