namespace Ostrevel.Tools;

/// <summary>A set of screens for the "shots" verb, which finds every such class and runs each on a thread of its own.</summary>
public interface IScreens
{
    void Take(Studio studio);
}
