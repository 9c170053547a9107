using static Ostrevel.Game.SpawnStringGamePlayingType;

namespace Ostrevel.Game;

/// <summary>Spawns the effects of moving obstacles, bosses and digging from the pool "GamePlaying".</summary>
public static class SpawnStringGamePlaying
{
    private static readonly SpawnNames<SpawnStringGamePlayingType> Names = new(
    [
        (BossCursorAppear, ["Eff_Boss_stick_appear", "Eff_Boss_stick", "Eff_witch_hit"]),
        (CrowMove, ["Eff_Crow_move", "Eff_Crow_attack", "Eff_Crow_remove"]),
        (MagicalCrowMove, ["Eff_MC_move", "Eff_MC_attack", "Eff_MC_remove", "Eff_MC_hit", "Eff_MC_magic"]),
        (EffectDiggingCollect, ["Effect_Digging_Collect"]),
        (EffectDiggingCollectTreasureG1, ["Effect_Digging_Collect_Treasure_G1"]),
        (EffectDiggingCollectTreasureG2, ["Effect_Digging_Collect_Treasure_G2"]),
        (EffectDiggingCollectTreasureG3, ["Effect_Digging_Collect_Treasure_G3"]),
        (PocketCollect, ["Obstacle_Pocket_collect_02"]),
    ]);

    /// <summary>The table's name for a type; empty when it has none.</summary>
    public static string Get(int type) => Names.Get(type);

    /// <summary>The name under which a type's template is registered.</summary>
    public static string TemplateOf(SpawnStringGamePlayingType type) => Names.TemplateOf((int)type);

    public static Node GetSpawnObject(SpawnStringGamePlayingType type) => PoolManager.PoolGamePlaying!.Spawn(TemplateOf(type));
}
