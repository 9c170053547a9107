namespace Ostrevel.Game;

/// <summary>The descriptions of kinds, found among the loaded assemblies that know the game.</summary>
internal static class KindClasses
{
    /// <summary>
    /// Every class that could describe a kind: one with a constructor of no arguments, in an assembly that knows this
    /// one. The assemblies are searched once, for pieces and obstacles alike.
    /// </summary>
    private static readonly Lazy<Type[]> Candidates = new(() =>
    {
        var game = typeof(KindClasses).Assembly;
        return [.. from assembly in AppDomain.CurrentDomain.GetAssemblies()
                   where assembly == game || assembly.GetReferencedAssemblies().Any(name => name.Name == game.GetName().Name)
                   from type in assembly.GetTypes()
                   where !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
                   select type];
    });

    public static IEnumerable<T> Discover<T>() where T : class =>
        Candidates.Value.Where(type => type.IsSubclassOf(typeof(T))).Select(type => (T)Activator.CreateInstance(type)!);
}
