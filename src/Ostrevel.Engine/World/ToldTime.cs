namespace Ostrevel.Engine;

/// <summary>
/// Asks the game's code when it is next due. An answer that is not a number, or a fault, is taken for the next frame,
/// where that code runs and its fault goes to the log, so that no answer hides the others or lets the window rest for ever.
/// </summary>
internal static class ToldTime
{
    public static double Ask<TTeller>(TTeller teller, Func<TTeller, double> ask)
    {
        try
        {
            var seconds = ask(teller);
            return double.IsNaN(seconds) ? 0 : seconds;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return 0;
        }
    }
}
