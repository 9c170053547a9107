namespace Ostrevel.Game.KZBuildUp;

// From a package's record and sprites to a tree of nodes.
public sealed partial class EpisodePrefab
{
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
        SpriteRenderer.Create(bundle.LoadSprite(SceneryRecord.Background)).Under(scenery);
        foreach (var entry in record.objects)
            scenery.AddObject(entry, bundle);
        return scenery;
    }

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
