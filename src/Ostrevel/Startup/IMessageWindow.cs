namespace Ostrevel.Desktop;

/// <summary>A small window of the system's that tells the player one thing, and waits until they close it.</summary>
public interface IMessageWindow
{
    /// <returns>False where there is nothing to show it on, at once.</returns>
    bool Show(string title, string text);
}
