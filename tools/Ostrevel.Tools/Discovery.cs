namespace Ostrevel.Tools;

/// <summary>Finds the verbs and the screens, so that adding one is adding one file.</summary>
public static class Discovery
{
    /// <summary>One of each class here that implements <typeparamref name="T"/>, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() =>
        typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
