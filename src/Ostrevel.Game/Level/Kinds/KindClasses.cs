namespace Ostrevel.Game;

/// <summary>The descriptions of kinds, found among the loaded assemblies that know the game.</summary>
internal static class KindClasses
{
    /// <summary>A kind is a class with a constructor of no arguments; only assemblies that know this one can declare any.</summary>
    public static IEnumerable<T> Discover<T>() where T : class
    {
        var game = typeof(T).Assembly;
        return from assembly in AppDomain.CurrentDomain.GetAssemblies()
               where assembly == game || assembly.GetReferencedAssemblies().Any(name => name.Name == game.GetName().Name)
               from type in assembly.GetTypes()
               where type.IsSubclassOf(typeof(T)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
               select (T)Activator.CreateInstance(type)!;
    }
}
