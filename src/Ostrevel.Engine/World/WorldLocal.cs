using System.Runtime.CompilerServices;

namespace Ostrevel.Engine;

/// <summary>Class-wide state: held in a static readonly field, it has a value of its own in each world.</summary>
public sealed class WorldLocal<T>(Func<T>? create = null)
{
    private readonly int slot = World.NewSlot();

    public ref T Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var slots = World.Current.Slots;
            return ref (slot < slots.Length && slots[slot] is { } box ? Unsafe.As<StrongBox<T>>(box) : Create()).Value!;
        }
    }

    private StrongBox<T> Create()
    {
        var box = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
        World.Current.SetSlot(slot, box);
        return box;
    }
}
