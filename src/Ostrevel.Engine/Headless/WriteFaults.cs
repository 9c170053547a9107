namespace Ostrevel.Engine;

/// <summary>
/// Counts the writes of a run across the stores that share it, and fails the chosen one as a full disk would: that one
/// alone, or it and every one after it until the room comes back. A test tries each write of a play in turn this way.
/// </summary>
public sealed class WriteFaults(int failing, bool lasting)
{
    private bool isRoomBack;

    /// <summary>The writes counted so far, the failed ones too.</summary>
    public int Count { get; private set; }

    public bool HasFailed { get; private set; }

    /// <summary>Whether the next write is to fail.</summary>
    public bool Next()
    {
        Count++;
        var fails = !isRoomBack && (Count == failing || (lasting && Count > failing));
        HasFailed |= fails;
        return fails;
    }

    public void RoomIsBack() => isRoomBack = true;
}
