namespace Ostrevel.Game.KZBuildUp;

// How the scenery's objects look, move and answer a press.
public sealed partial class BuildUpManager
{
    /// <summary>How far beyond its outline an object can be pressed.</summary>
    private const float TouchMargin = 30;

    /// <summary>Shows a variant, or the base image for <see cref="Unbuilt"/>, without saving it.</summary>
    public void ChangeObject(int objectIndex, int value, bool tweening)
    {
        if (LoadedScenery()?.GetData(objectIndex) is not { } data)
            return;

        if (value == Unbuilt)
            data.SetBaseImage();
        else
            data.ChangeImage(value);

        if (tweening)
            ObjectSelectTweening(objectIndex, hardTween: false);
    }

    public void OnPressObject(int objectIndex)
    {
        SoundSFX.Play(SFXIndex.EpisodeObjectSelect);
        ObjectSelectTweening(objectIndex, hardTween: false);
        episodeSelectObjectMenu.ShowMenu(objectIndex, dicUserEpisodeData[objectIndex], defaultValue: false);
    }

    public void ObjectSelectTweening(int objectIndex, bool hardTween)
    {
        var data = episodePrefab?.GetData(objectIndex);
        data?.Gleam();
        data?.Bounce(hardTween);
    }

    /// <summary>Gives a built object the outline of the variant that it shows.</summary>
    public void RefreshObjectCollider(int objectIndex, int value)
    {
        if (value == Unbuilt || episodePrefab?.GetData(objectIndex) is not { target: { } target } data)
            return;

        target.Get<ScalePolygonCollider2D>()?.DestroyNow();
        target.Get<PolygonCollider>()?.DestroyNow();
        if (data.ShownImage?.Outline is { Paths.Count: > 0 } outline)
            target.Having(new PolygonCollider(outline)).Having(new ScalePolygonCollider2D { m_scale = TouchMargin });
    }

    public void ShowBuildEffect(int objectIndex, BuildUpEffectType buildEffectType)
    {
        if (episodePrefab?.GetData(objectIndex) is { } data)
            BuildEffects.Show(buildEffectType, data.table.Effectsize, (objectIndex == CleanUp ? removeObject : data.target)?.Position ?? Vector2.Zero);
    }

    private void WatchObjectPresses()
    {
        if (!Input.WasPressed() || Input.IsPointerOverUi || Collider.At(EpisodeCamera.ScreenToWorld(Input.Pointer)) is not { } touched)
            return;

        if (episodePrefab?.listDatas.Find(data => data.target == touched.Node) is { } pressed)
            OnPressObject(pressed.index);
    }

    /// <summary>For what should never be asked before a load: an absence is noted for the crash report.</summary>
    private EpisodePrefab? LoadedScenery()
    {
        if (episodePrefab is null)
            Utils.CrashReportLog($"episodePrefab is null : {EpisodeNo}");
        return episodePrefab;
    }
}
