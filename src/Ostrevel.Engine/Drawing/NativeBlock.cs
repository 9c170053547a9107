using System.Buffers;
using System.Runtime.InteropServices;

namespace Ostrevel.Engine;

/// <summary>
/// Bytes in the C heap, freed by the first <see cref="IDisposable.Dispose"/>. A large block is mapped on its own, and so
/// goes back to the system when it is freed.
/// </summary>
internal sealed unsafe class NativeBlock(int length) : MemoryManager<byte>
{
    private readonly int length = length;
    private IntPtr address = (IntPtr)NativeMemory.Alloc((nuint)length);

    public override Span<byte> GetSpan() => new((void*)address, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new((byte*)address + elementIndex);

    public override void Unpin()
    {
        // The block never moves.
    }

    protected override void Dispose(bool disposing)
    {
        if (Interlocked.Exchange(ref address, IntPtr.Zero) is var held and not 0)
            NativeMemory.Free((void*)held);
    }
}
