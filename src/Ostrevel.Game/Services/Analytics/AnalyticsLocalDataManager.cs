namespace Ostrevel.Game;

/// <summary>What analytics remembers from run to run.</summary>
public sealed class AnalyticsLocalData
{
    public int successiveWinCount;
}

/// <summary>Keeps the <see cref="AnalyticsLocalData"/> in the settings store.</summary>
public sealed class AnalyticsLocalDataManager : MonoSingleton<AnalyticsLocalDataManager>
{
    public const string PrefsKey = "Analytics";

    private bool dirtyValue;

    public AnalyticsLocalData Data { get; } = Json.TryRead<AnalyticsLocalData>(SaveKeys.AnalyticsData.Get()) ?? new();

    /// <summary>Has the record written at the end of the frame.</summary>
    public void Save() => dirtyValue = true;

    protected override void OnEndOfFrame()
    {
        if (dirtyValue)
            SaveKeys.AnalyticsData.Set(Json.Write(Data));
        dirtyValue = false;
    }
}
