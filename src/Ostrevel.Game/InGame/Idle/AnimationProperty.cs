namespace Ostrevel.Game;

/// <summary>One entry of the idle schedule.</summary>
public sealed class AnimationProperty
{
    public const int AllObjects = -1;

    /// <summary>The objects started so far in this play of the entry.</summary>
    public int aniCount;
    public bool isLoop;

    /// <summary>How many times each chosen object plays.</summary>
    public int numOfAni = 1;

    /// <summary>How many objects are chosen.</summary>
    public int numOfAniObj = AllObjects;
    public float time;
}
