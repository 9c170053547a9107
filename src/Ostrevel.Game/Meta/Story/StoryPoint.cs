namespace Ostrevel.Game.KZBuildUp;

/// <summary>The object indices of the dialogs that belong to no object.</summary>
public static class StoryPoint
{
    public const int Opening = -2;
    public const int AfterBlueprint = -1;
    public const int Completion = 100;
}
