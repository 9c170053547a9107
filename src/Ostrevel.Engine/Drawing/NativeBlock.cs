using System.Buffers;
using System.Runtime.InteropServices;

namespace Ostrevel.Engine;

/// <summary>
/// Bytes in the C heap, freed by the first <see cref="IDisposable.Dispose"/>, or by the collector where a fault kept its
/// owner from disposing it, as a decoding that throws before it reads them. A large block is mapped on its own, and so
/// goes back to the system when it is freed.
/// </summary>
internal sealed unsafe class NativeBlock(int length) : MemoryManager<byte>
{
    private readonly int length = length;
    private readonly Block block = new(length);

    /// <summary>None once freed, so that a late reader finds no bytes rather than another's.</summary>
    public override Span<byte> GetSpan() => block.IsClosed ? [] : new((void*)block.DangerousGetHandle(), length);

    public override MemoryHandle Pin(int elementIndex = 0) => new((byte*)block.DangerousGetHandle() + elementIndex);

    public override void Unpin()
    {
        // The block never moves.
    }

    protected override void Dispose(bool disposing) => block.Dispose();

    /// <summary>The block's address, which the runtime frees once, even where no one disposed of it.</summary>
    private sealed class Block : SafeHandle
    {
        public Block(int length)
            : base(IntPtr.Zero, ownsHandle: true) => SetHandle((IntPtr)NativeMemory.Alloc((nuint)length));

        public override bool IsInvalid => handle == IntPtr.Zero;

        protected override bool ReleaseHandle()
        {
            NativeMemory.Free((void*)handle);
            return true;
        }
    }
}
