/*
 * Keeps the component on the picture's own node, with no wrapper around it, so SetData names,
 * sizes and fills that same node, taking the size from the sprite.
 */
namespace Ostrevel.Game;

/// <summary>A goal on the level's opening message: its icon alone.</summary>
public sealed class CollectBlockOnlyIcon(Image imageTarget) : Component
{
    public Image ImageTarget { get; } = imageTarget;

    public static CollectBlockOnlyIcon Create()
    {
        var icon = Kit.Picture(null);
        return icon.Node.Add(new CollectBlockOnlyIcon(icon));
    }

    public void SetData(CollectBlockType collectType, Sprite targetSprite) => ImageTarget.Named($"{collectType}").Sized(targetSprite.Size).Sprite = targetSprite;
}
