/*
 * Looks up the combination for two swapped pieces and sets it going. Mix paints jelly, gets the
 * matching object through SpawnIn, gives it its colours and calls StartFromSwap, which by default
 * holds the cell and leads to the subclass's StartMixEffect. SpawnIn makes the object the cell's
 * own piece, while SpawnOver, on which it is built, leaves the cell's piece alone. The colours
 * have to be set between the spawn and the start, because OnSpawn clears them and the start reads
 * them.
 */
using System.Collections.Frozen;

namespace Ostrevel.Game;

// Which two pieces make which combination, and how a swap starts it.
public abstract partial class BombMixEffect
{
    private const float OriginRefillDelay = 0.24f;
    private const float CandyBombFusionDelay = 0.2f;

    /// <summary>
    /// Each pair stands here once, since BombPair compares without order and hashes by a sum:
    /// (SimpleBomb, HBomb) finds the entry written as (HBomb, SimpleBomb). A reversed entry would
    /// replace the first, not add to it.
    /// </summary>
    private static readonly FrozenDictionary<BombPair, SpawnStringBlockType> data = new Dictionary<BombPair, SpawnStringBlockType>
    {
        [new(ChipType.SimpleBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.SimpleSimpleMixEffect,
        [new(ChipType.VBomb, ChipType.VBomb)] = SpawnStringBlockType.HVBombMixEffect,
        [new(ChipType.HBomb, ChipType.HBomb)] = SpawnStringBlockType.HVBombMixEffect,
        [new(ChipType.HBomb, ChipType.VBomb)] = SpawnStringBlockType.HVBombMixEffect,
        [new(ChipType.VBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.SimpleVBombMixEffect,
        [new(ChipType.HBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.SimpleHBombMixEffect,
        [new(ChipType.RainbowBomb, ChipType.SimpleChip)] = SpawnStringBlockType.RainbowChipMixEffect,
        [new(ChipType.RainbowBomb, ChipType.RainbowBomb)] = SpawnStringBlockType.RainbowRainbowMixEffect,
        [new(ChipType.RainbowBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.RainbowSimpleMixEffect,
        [new(ChipType.RainbowBomb, ChipType.HBomb)] = SpawnStringBlockType.RainbowHBombMixEffect,
        [new(ChipType.RainbowBomb, ChipType.VBomb)] = SpawnStringBlockType.RainbowVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.CandyChip)] = SpawnStringBlockType.LargeCandyMixEffect,
        [new(ChipType.CandyChip, ChipType.HBomb)] = SpawnStringBlockType.SmallCandyHVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.VBomb)] = SpawnStringBlockType.SmallCandyHVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.SimpleBomb)] = SpawnStringBlockType.SmallCandySimpleBombMixEffect,
        [new(ChipType.CandyChip, ChipType.RainbowBomb)] = SpawnStringBlockType.SmallCandyRainbowBombMixEffect,
    }.ToFrozenDictionary();

    public static bool ContainsPair(ChipType pa, ChipType pb) => ContainsPair(new BombPair(pa, pb));

    public static bool ContainsPair(BombPair pair) => data.ContainsKey(pair);

    public static void Mix(ChipType pa, ChipType pb, SlotForChip slot, SlotForChip slotFrom, int targetId, int subId, Side swapDirection) =>
        Mix(new BombPair(pa, pb), slot, slotFrom, targetId, subId, swapDirection);

    /// <summary>Starts the combination of two pieces that have left the board, in the cell that the swap moved into.</summary>
    public static void Mix(BombPair pair, SlotForChip slot, SlotForChip slotFrom, int targetId, int subId, Side swapDirection)
    {
        if (!data.TryGetValue(pair, out var template))
            return;

        var (to, from) = (slot.slot, slotFrom.slot);
        // Jelly under either cell is spread to both before the object starts, because the start
        // reads IsPaintedJelly of its own cell into the Blow that it deals.
        if (to.IsPaintedJelly || from.IsPaintedJelly)
        {
            to.PaintJelly(true);
            from.PaintJelly(true);
        }

        var mix = SpawnIn<BombMixEffect>(to, template);
        (mix.id, mix.targetId, mix.subId) = (targetId, targetId, subId);
        mix.StartFromSwap(swapDirection, to, from);

        // The comparison ignores order, so a candy swapped onto the bomb and a bomb swapped onto
        // the candy both get the delayed sound.
        if (pair == new BombPair(ChipType.SimpleBomb, ChipType.CandyChip))
            SoundSFX.Play(SFXIndex.Fusion, delay: CandyBombFusionDelay);
        else
            SoundSFX.PlayCap(SFXIndex.Fusion);
    }

    /// <summary>Makes a new combination object a cell's piece.</summary>
    public static T SpawnIn<T>(Slot slot, SpawnStringBlockType template)
        where T : Chip
    {
        var mix = SpawnOver<T>(slot, template);
        // SpawnOver has already pointed parentSlot at this cell; it is cleared so that SetChip
        // receives a piece that belongs to no cell.
        mix.parentSlot = null;
        slot.SetChip(mix);
        return mix;
    }

    /// <summary>A new object that works from a cell without the cell knowing, so the piece that is there stays.</summary>
    protected static T SpawnOver<T>(Slot slot, SpawnStringBlockType template)
        where T : Chip
    {
        var mix = SpawnStringBlock.GetSpawnBlockObject(template).Require<T>();
        (mix.Node.Position, mix.parentSlot) = (slot.Node.Position, slot.slotForChip);
        return mix;
    }

    protected virtual void StartFromSwap(Side swapDirection, Slot to, Slot from)
    {
        // The target cell stays held until it is released or the object despawns. The origin is
        // only paused for a set time and is not in the list of held cells, so nothing has to let
        // it go.
        Hold(to);
        from.PauseGravity(OriginRefillDelay);
        StartMixEffect();
    }
}
