using System.Diagnostics;
using System.Runtime.CompilerServices;
using Ostrevel.Game;

namespace Ostrevel.Desktop.Tests;

/// <summary>A second process that buys a hammer in every frame until it is killed, and prints how many it has saved.</summary>
public static class EndlessShopper
{
    public const int Price = 7;

    private const int Fortune = 1_000_000_000;
    private const string FolderVariable = "ENDLESS_SHOPPER_FOLDER";

    public static Process Start(string folder) => Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessShopper).Assembly.Location])
    {
        Environment = { [FolderVariable] = folder },
        RedirectStandardOutput = true,
    })!;

    public static int Hammers(this ISettingsStore store) => int.Parse(store.Get("Booster_0")!);

    public static int Spent(this ISettingsStore store) => Fortune - int.Parse(store.Get("CCC")!);

    /// <summary>Takes over this test program before its runner starts, if it was started as the shopper.</summary>
    [ModuleInitializer]
    internal static void ShopIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
            return;

        using var profile = Profile.Open(new UserFolders(folder, folder, folder), "game");
        var store = profile.Store;
        using var world = new World(new Ports { Store = store });
        var player = PlayerDataManager.Instance.Load();
        if (player.IsFirstPlayer)
        {
            player.SetCoin(Fortune);
            player.UpdateBoosterData(Booster.BoosterType.Hammer, 0);
        }

        while (true)
        {
            player.DecreaseCoin(Price);
            store.Set("receipt", string.Concat(Enumerable.Repeat(player.Coin, 2000)));
            player.RewardServerItem(ServerItemIndex.BoosterHammer, 1, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
            world.Step();
            Console.WriteLine(store.Hammers());
        }
    }
}
