namespace Ostrevel.Game;

/// <summary>Swaps a picture for the one that suits the other kind of phone.</summary>
public sealed class ChangeSpriteForIOS(SpriteRenderer targetSpriteRenderer, Sprite changeSprite) : Component
{
    protected override void OnStart()
    {
        if (OperatingSystem.IsIOS())
            targetSpriteRenderer.Sprite = changeSprite;
    }
}
