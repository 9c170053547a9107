using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Ostrevel.Desktop.Tests;

/// <summary>A second process that buys a hammer in every frame until it is killed, and prints how many it has saved.</summary>
public static class EndlessShopper
{
    public const int Price = 7;

    private const string FolderVariable = "ENDLESS_SHOPPER_FOLDER";

    public static Process Start(string folder) => Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessShopper).Assembly.Location])
    {
        Environment = { [FolderVariable] = folder },
        RedirectStandardOutput = true,
    })!;

    public static int Count(this ISettingsStore store, string key) => int.Parse(store.Get(key) ?? "0");

    /// <summary>Takes over this test program before its runner starts, if it was started as the shopper.</summary>
    [ModuleInitializer]
    internal static void ShopIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
            return;

        using var profile = Profile.Open(new UserFolders(folder, folder, folder), "game");
        var store = profile.Store;
        while (true)
        {
            store.Set("spent", $"{store.Count("spent") + Price}");
            store.Set("receipt", string.Concat(Enumerable.Repeat(store.Get("spent"), 2000)));
            store.Set("hammers", $"{store.Count("hammers") + 1}");
            store.Commit();
            Console.WriteLine(store.Count("hammers"));
        }
    }
}
