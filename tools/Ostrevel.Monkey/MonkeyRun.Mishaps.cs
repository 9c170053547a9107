namespace Ostrevel.Monkey;

// What befalls the machine.
public sealed partial class MonkeyRun
{
    private const float StalledFrame = 0.1f;

    private static readonly TimeSpan[] Jumps =
    [
        TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(31), TimeSpan.FromHours(3), TimeSpan.FromHours(23), TimeSpan.FromDays(3.5),
        TimeSpan.FromHours(-1), TimeSpan.FromDays(-2),
    ];

    private void JumpClock() => machine.Clock.Advance(random.OneIn(40) ? TimeSpan.FromDays(random.Next(-400, 400)) : random.Pick(Jumps));

    private void Minimise()
    {
        App.World.SetPaused(true);
        BookCommit();
        if (random.OneIn(2))
            JumpClock();
        App.World.SetPaused(false);
        BookCommit();
    }

    /// <summary>The picture is letterboxed, so all that the game learns of a new size is a stall, and a pointer in the bars beside it.</summary>
    private void Resize()
    {
        App.Send(InputEvent.PointerDown(Aim()));
        App.World.Step(StalledFrame);
        App.Send(InputEvent.PointerUp(random.PointIn(Screen.Size * 3)));
        App.Click(random.PointIn(Screen.Size * 3));
    }

    private void ChangeFrameRate() => App.FrameSeconds = random.Pick<Func<float>?>([null, null, () => 1f / 144, () => 1f / 20, () => StalledFrame * random.NextSingle()]);

    private void ChangeNetwork()
    {
        var network = machine.Network;
        network.Outage = random.OneIn(2) ? Outage.None : random.Pick(Enum.GetValues<Outage>());
        network.Share = random.Pick([0.3, 1]);
        machine.Device.IsNetworkReachable = network.Outage != Outage.Unreachable || random.OneIn(2);
        Note($"  {network.Outage}, share {network.Share}");
    }

    /// <summary>As the window's close button does: the editor may keep it open to ask first, and is then answered by clicks.</summary>
    private void CloseWindow() => App.World.RequestQuit();

    private void Restart()
    {
        if (random.OneIn(2))
        {
            App.World.Quit();
            BookCommit();
        }

        machine.Start();
        KeepAccounts();
        CheckProgress(restarted: true);
    }
}
