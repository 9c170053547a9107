namespace Ostrevel.Game.KZBuildUp;

// From a package's record and sprites to a tree of nodes.
public sealed partial class EpisodePrefab
{
    private Sprite? background;

    /// <summary>Builds a package's scenery, all unbuilt and without debris; null when it has none of that name.</summary>
    public static EpisodePrefab? Instantiate(AssetBundle bundle, string name)
    {
        if (bundle.LoadAsset<SceneryRecord>(name) is not { objects: not null } record)
            return null;

        var scenery = new Node(name).Add(new EpisodePrefab
        {
            dataType = record.dataType,
            removeImage = bundle.LoadSprite(SceneryRecord.Debris),
            bluePrintImage = bundle.LoadSprite(SceneryRecord.Blueprint),
        });
        SpriteRenderer.Create(scenery.background = bundle.LoadSprite(SceneryRecord.Background)).Under(scenery);
        foreach (var entry in record.objects)
            scenery.AddObject(entry, bundle);
        return scenery;
    }

    /// <summary>A second scenery that looks as this one does now, without its debris.</summary>
    public EpisodePrefab Copy()
    {
        var copy = new Node(Node.Name).Add(new EpisodePrefab { dataType = dataType, background = background, removeImage = removeImage, bluePrintImage = bluePrintImage });
        SpriteRenderer.Create(background).Under(copy);
        listDatas.ForEach(data => copy.AddData(data.CopyUnder(copy)));
        return copy;
    }

    /// <summary>Strews the debris over the scenery, if it has any.</summary>
    public Node? AddDebris() =>
        removeImage is null ? null : SpriteRenderer.Create(removeImage).Named("000").Ordered(GetData(BuildUpManager.CleanUp)?.table.Sortingorder ?? 0).Under(this).Node;

    private void AddObject(SceneryObjectRecord entry, AssetBundle bundle)
    {
        var index = entry.table.index;
        var variants = Enumerable.Range(1, EpisodePrefabData.VariantCount).ToList();
        var data = new EpisodePrefabData
        {
            index = index,
            table = entry.table,
            buttonPosition = entry.buttonPosition,
            baseImage = bundle.LoadSprite(SceneryRecord.LookKey(index, 0)),
            images = [.. variants.Select(variant => bundle.LoadSprite(SceneryRecord.LookKey(index, variant)))],
            icons = [.. variants.Select(variant => bundle.LoadSprite(SceneryRecord.IconKey(index, variant)))],
        };
        if (entry.position is { } position)
            data.target = SpriteRenderer.Create(data.baseImage).Named($"Object {index}").At(position).Ordered(entry.table.Sortingorder).Under(this);
        AddData(data);
    }
}
