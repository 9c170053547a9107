namespace Ostrevel.Game;

/// <summary>One reward: a count of an item, or hours or minutes of unlimited hearts.</summary>
public sealed record RewardItemData(ServerItemIndex item_index, int value);
