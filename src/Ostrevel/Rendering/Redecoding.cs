using static Ostrevel.Desktop.PictureDecoder;

namespace Ostrevel.Desktop;

/// <summary>
/// Decodes a texture again at another share, on a worker, for the picture that it was made with. A picture is
/// decoded again where the screen may be still, smaller after it has been drawn small for a while: the drawing thread
/// only queues this object and, in whichever frame the worker finishes, takes its result, so neither frame allocates.
/// The worker takes the pixels in its own heap; the renderer has every thread's heap give back what it freed once a
/// picture is taken in, and a picture of a megabyte or more is mapped on its own.
/// </summary>
internal sealed class Redecoding(Texture texture) : IThreadPoolWorkItem
{
    private readonly ManualResetEventSlim finished = new(initialState: true);
    private float share;
    private Decoded result;
    private Exception? fault;
    private Action? ended;

    public bool IsRunning => !finished.IsSet;

    /// <summary>Whether a decoding was started and its result not taken yet.</summary>
    public bool IsStarted { get; private set; }

    /// <param name="ended">Called on the worker once the result may be taken.</param>
    public void Start(float share, Action? ended)
    {
        (this.share, this.ended, IsStarted) = (share, ended, true);
        finished.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// The decoded pixels, the taker's to free, once the worker has finished, or at once if <paramref name="waiting"/>.
    /// A decoding that failed gives none, and the picture keeps the pixels that it has.
    /// </summary>
    public bool TryTake(bool waiting, out Decoded decoded)
    {
        decoded = default;
        if (!IsStarted || (!waiting && IsRunning))
            return false;
        finished.Wait();
        (decoded, result, IsStarted) = (result, default, false);
        if (Interlocked.Exchange(ref fault, null) is { } error)
            Log.Warning($"The picture \"{texture.Name}\" cannot be decoded again: {error.Message}");
        return true;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            result = Decode(texture.Lend(), share);
        }
        catch (Exception error)
        {
            (fault, result) = (error, default);
        }
        finally
        {
            finished.Set();
            ended?.Invoke();
        }
    }
}
