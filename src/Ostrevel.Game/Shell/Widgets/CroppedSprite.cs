namespace Ostrevel.Game;

/// <summary>Marks a cropped picture. It holds nothing and does nothing.</summary>
public sealed class CroppedSprite : Component;
