namespace Ostrevel.Game.KZBuildUp;

public sealed partial class UIEpisodeSelectObjectMenu
{
    private const float MenuHeight = 190;
    private const float TileSize = 120;

    private static readonly AnimationClip Chosen = new AnimationClip(0.25f).Keys("", Channel.Scale, Ease.OutBack, (0, 0.85f), (1, 1));

    private Toggle[] listToggleObject = [];
    private Label TextObjectName = null!;

    /// <summary>Covers the screen, and holds the panel.</summary>
    private Node ObjBlocker = null!;

    /// <summary>Its origin is the panel's top, which rests at the screen's bottom edge.</summary>
    private Node ObjViewMenu = null!;

    protected override void OnCreate()
    {
        var group = new ToggleGroup();
        listToggleObject = [.. Enumerable.Range(1, EpisodePrefabData.VariantCount).Select(variant => Tile(variant, group))];
        var title = Kit.Ribbon("", 480).Scaled(0.68f);
        TextObjectName = title.GetInChildren<Label>()!;

        // The panel's lower part stays under the screen's edge, also when the slide overshoots.
        ObjViewMenu = new Node("Menu").At(Anchors.Bottom, 0, 0).With(
            Kit.Panel(720, 260).At(0, -138),
            title.At(0, -25),
            Kit.Row(
            [
                Kit.IconButton("UI/Glyph/Close", Tone.Berry, OnPressCancel, 88).Named("Cancel"),
                Kit.Row([.. listToggleObject.Select(toggle => toggle.Node)], spacing: 14),
                Kit.IconButton("UI/Glyph/Check", Tone.Go, OnPressApply, 88).Named("Apply"),
            ], spacing: 30).At(0, -122));
        ObjBlocker = new Node("Blocker", Node).Filling().Solid().Hidden().With(ObjViewMenu);
    }

    private Toggle Tile(int variant, ToggleGroup group)
    {
        var frame = Kit.Picture("BuildUp/Buttons/Chosen", TileSize * 1.15f).Having(Animator.Playing(Chosen)).Hidden();
        var face = Kit.Card(TileSize, TileSize, Kit.Picture(null, TileSize - 26).Named("Icon").At(0, 3), frame);
        var toggle = new Node($"Variant {variant}").Sized(face.Size).Add(new Toggle { Group = group }).With(face).Having(new PressFeel(face));
        toggle.Shown += frame.Node.SetActive;
        toggle.Changed += changed => OnToggleObject(variant, changed);
        return toggle;
    }
}
