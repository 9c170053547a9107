/*
 * Runs ManagerIDFA against a mapped server answer and a fake platform, and checks whether ShowIDFA
 * lets its caller go on and which conversion value was registered.
 */
using Ostrevel.Game.Halvorin.IDFA;

namespace Ostrevel.Tests;

public sealed class TrackingTests
{
    /// <summary>
    /// Each of the first three rows lacks one condition: the device's need, the service's answer or
    /// the missing consent. Only the last row has all three, so the caller is held and 3 is
    /// registered; 0 means that nothing was.
    /// </summary>
    [Theory]
    [InlineData(false, """{"status":1}""", false, true, 0)]
    [InlineData(true, "", false, true, 0)]
    [InlineData(true, """{"status":1}""", true, true, 0)]
    [InlineData(true, """{"status":1}""", false, false, 3)]
    public void The_caller_is_held_only_where_device_and_service_ask_for_a_consent_that_is_missing(
        bool needsConsent, string answer, bool isAuthorized, bool goesOn, int conversionValue)
    {
        using var device = new Installation();
        device.Server.Routes.Map("/common/ios_idfa_status", _ => Response.Text(answer));
        device.Start();
        var platform = new Platform(isAuthorized);
        var manager = new Node("Tracking").Add(new ManagerIDFA(platform));
        manager.isIos14 = needsConsent;
        var check = manager.StartRoutine(manager.ReqCheckGameServer());
        // The server's answer must be in before ShowIDFA decides.
        device.Game.RunUntil(() => check.IsDone);

        var wentOn = false;
        ManagerIDFA.ShowIDFA(result => wentOn = result);

        Assert.Equal((goesOn, conversionValue), (wentOn, platform.ConversionValue));
    }

    private sealed class Platform(bool isAuthorized) : ITrackingPlatform
    {
        public bool IsAuthorized => isAuthorized;

        public int ConversionValue { get; private set; }

        public void RegisterForAttribution(int conversionValue) => ConversionValue = conversionValue;

        public void OpenSettings(string address) { }
    }
}
