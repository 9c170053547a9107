namespace Ostrevel.Game.KZBuildUp;

/// <summary>The panel on which an object's three variants are tried, and one is applied.</summary>
public sealed partial class UIEpisodeSelectObjectMenu : Component
{
    private const float SlideSeconds = 0.26f;
    private const float GlideSeconds = 1;

    /// <summary>The camera glides toward an object in this share of the screen's top or bottom.</summary>
    private const float EdgeShare = 0.2f;

    private const float GlideLead = 0.7f;

    private int currentMenuObjectIndex;

    /// <summary>The variant that is being tried.</summary>
    private int lastSelectIndex;

    /// <summary>The look that Cancel restores.</summary>
    private int firstSelectIndex;

    /// <summary>False already while the panel slides out, so that its buttons act once.</summary>
    public bool IsShow { get; private set; }

    private static BuildUpManager BuildUp => BuildUpManager.Instance;

    /// <param name="defaultValue">The object has just been installed, and Cancel leaves it unbuilt.</param>
    public void ShowMenu(int objectIndex, int toggleOnIndex, bool defaultValue)
    {
        if (BuildUp.episodePrefab is not { } scenery || scenery.GetData(objectIndex) is not { } data)
            return;

        IsShow = true;
        (currentMenuObjectIndex, lastSelectIndex) = (objectIndex, toggleOnIndex);
        firstSelectIndex = defaultValue ? BuildUpManager.Unbuilt : toggleOnIndex;
        BuildUp.HideAllUIInSelectObjectTime(hide: true);
        if (data is { table.Effecttype: not 0, target: { } target })
            GlideToward(target.Position, data.ShownImage?.Size.Y ?? 0, scenery);

        TextObjectName.Text = data.GetName();
        foreach (var (i, toggle) in listToggleObject.Index())
        {
            toggle.Node.Find("Icon")!.Require<Image>().Sprite = data.icons[i];
            toggle.SetSilently(i + 1 == toggleOnIndex);
        }

        ObjBlocker.SetActive(true);
        ObjViewMenu.At(0, 0);
        Slide(MenuHeight);
    }

    public void OnPressApply()
    {
        if (!IsShow)
            return;

        SoundSFX.Play(SFXIndex.EpisodeObjectInstall);
        BuildUp.ShowBuildEffect(currentMenuObjectIndex, BuildUpEffectType.Finally);
        BuildUp.ObjectSelectTweening(currentMenuObjectIndex, hardTween: true);
        BuildUp.UpdateUserEpisodeData(currentMenuObjectIndex, lastSelectIndex);
        BuildUp.RefreshObjectCollider(currentMenuObjectIndex, lastSelectIndex);
        HideMenu();
    }

    public void OnPressCancel()
    {
        if (!IsShow)
            return;

        BuildUp.ChangeObject(currentMenuObjectIndex, firstSelectIndex, tweening: false);
        var price = EpisodePrefab.GetProbPrice(BuildUpManager.EpisodeNo, currentMenuObjectIndex);
        AppEventManager.Instance.SendAppEventBuildProbFailed(BuildUpManager.EpisodeNo, currentMenuObjectIndex, price, AppEventManager.BuildFailedReason.UserCancel);
        HideMenu();
    }

    /// <summary>Closes without saving or restoring anything.</summary>
    public void HideMenu()
    {
        if (!IsShow)
            return;

        IsShow = false;
        if (BuildUp.EpisodeCamera.IsTweening() || BuildUp.EpisodeCamera.Node.Position != Vector2.Zero)
            Glide(0);
        BuildUp.UpdateBuildButtonState(currentMenuObjectIndex);
        BuildUp.HideAllUIInSelectObjectTime(hide: false);
        Slide(0).OnComplete(() => ObjBlocker.SetActive(false));
    }

    /// <summary>The open menu takes the back key also while a hint runs, so that the lobby does not quit; it cancels only without one.</summary>
    protected override void OnUpdate()
    {
        if (IsShow && PopupManager.Instance.CurrentPopup is null && Input.Take(Key.Escape) && !BuildUp.isActiveTutorial)
            OnPressCancel();
    }

    /// <summary>At the bottom an object counts by its foot, as the panel hides that before its middle is near the edge.</summary>
    private static void GlideToward(Vector2 place, float height, EpisodePrefab scenery)
    {
        var camera = BuildUp.EpisodeCamera;
        var range = Math.Max(0, scenery.GetHeightByDataType() - camera.Size);
        if (camera.WorldToViewport(place - new Vector2(0, height / 2)).Y <= EdgeShare)
            Glide(Math.Max(-range, place.Y - GlideLead * range));
        else if (camera.WorldToViewport(place).Y >= 1 - EdgeShare)
            Glide(Math.Min(range, place.Y + GlideLead * range));
    }

    private static void Glide(float y)
    {
        BuildUp.EpisodeCamera.KillTweens();
        BuildUp.EpisodeCamera.TweenMoveY(y, GlideSeconds).SetEase(Ease.OutSine);
    }

    private void OnToggleObject(int variant, bool changed)
    {
        if (!IsShow || !changed)
            return;

        BuildUp.ChangeObject(currentMenuObjectIndex, lastSelectIndex = variant, tweening: true);
        SoundSFX.Play(SFXIndex.EpisodeObjectSelect);
        BuildUp.ShowBuildEffect(currentMenuObjectIndex, BuildUpEffectType.Select);
    }

    private Tween Slide(float y)
    {
        ObjViewMenu.KillTweens();
        return ObjViewMenu.TweenLocalMoveY(y, SlideSeconds).SetEase(Ease.OutBack);
    }
}
