namespace Ostrevel.Game;

/// <summary>The kinds of banner; <see cref="BannerList"/> gives each its template.</summary>
public enum BannerType
{
    BannerNone = -1,
    BannerUpdate,
    GettingToken,
    CompleteQuest,
    Max,
}
