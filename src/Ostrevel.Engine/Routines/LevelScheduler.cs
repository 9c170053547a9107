namespace Ostrevel.Engine;

/// <summary>The per-frame scheduler of a level: its routines outlive the objects that started them.</summary>
public static class LevelScheduler
{
    private static readonly WorldLocal<RoutineHost> Host = new(() => new RoutineHost(World.Current));

    public static RoutineHandle Run(Routine routine) => Host.Value.Start(routine);

    public static void After(float seconds, Action action) => Host.Value.After(seconds, action);

    public static void KillAll() => Host.Value.StopAll();
}
