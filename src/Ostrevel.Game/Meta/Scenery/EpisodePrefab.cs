namespace Ostrevel.Game.KZBuildUp;

/// <summary>The resolution class of a scenery.</summary>
public enum EpisodeDataType
{
    Normal,
    FHD,
    HD,
}

/// <summary>The root of an episode's scenery: its background and its buildable objects.</summary>
public sealed partial class EpisodePrefab : Component
{
    public readonly List<EpisodePrefabData> listDatas = [];

    /// <summary>The debris that lies over everything until object 0 is built.</summary>
    public Sprite? removeImage;
    public Sprite? bluePrintImage;
    public EpisodeDataType dataType;

    private List<EpisodePrefabData>? sortedListDatasByBuildOrder;

    private (int Width, int Height) HalfSize => dataType switch
    {
        EpisodeDataType.Normal => (1024, 768),
        EpisodeDataType.FHD => (960, 720),
        EpisodeDataType.HD => (512, 256),
        _ => (0, 0),
    };

    public EpisodePrefabData? GetData(int objectIndex) => listDatas.Find(data => data.index == objectIndex);

    public EpisodePrefabData GetDataByListIndex(int index) => listDatas[index];

    public int GetDataCount() => listDatas.Count;

    /// <summary>Objects of the same build order keep the order of the list.</summary>
    public List<EpisodePrefabData> GetSortedDataByBuildOrder() => sortedListDatasByBuildOrder ??= [.. listDatas.OrderBy(data => data.table.Buildorder)];

    public void ClearData() => listDatas.Clear();

    public void AddData(EpisodePrefabData data) => listDatas.Add(data);

    public int GetHalfWidthByDataType() => HalfSize.Width;

    /// <summary>Half of the height.</summary>
    public int GetHeightByDataType() => HalfSize.Height;

    /// <summary>Makes the scenery's width fill the screen's.</summary>
    public void SetMainCameraSize() => Camera.Main.Size = HalfSize.Width * Screen.Size.Y / Screen.Size.X;
}
