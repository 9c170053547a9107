namespace Ostrevel.Tools;

/// <summary>Where to look at a clip to see every frame of it.</summary>
public static class ClipMoments
{
    /// <summary>
    /// Parts of the clip, 0 to 1: <paramref name="even"/> spread evenly, with its end unless it loops back to its start, and one inside
    /// each stretch for which a track shows one sprite, which may be short enough to fall between them.
    /// </summary>
    public static float[] Of(AnimationClip clip, int even)
    {
        var steps = clip.Loop ? even : even - 1f;
        return [.. Enumerable.Range(0, even).Select(step => step / steps).Union(clip.FrameMoments).Order()];
    }
}
