namespace Ostrevel.Game;

/// <summary>The current level's goals, as its popups list them.</summary>
public static class LevelGoals
{
    /// <summary>A goal of an unknown kind, or without a picture, is left out.</summary>
    public static IEnumerable<(CollectBlockType Type, int Count, Sprite Icon)> All()
    {
        foreach (var goal in MapData.main.collectBlocks.Where(goal => !string.IsNullOrEmpty(goal.blockType)))
        {
            var type = goal.GetCollectBlockType();
            if (type != CollectBlockType.Null && Resources.FindSprite(CPanelGameUI.GetCollectIconNormalBlockName(goal.blockType)) is { } icon)
                yield return (type, goal.count, icon);
        }
    }
}
