/*
 * Reads the current world's clock port; Now is marked Local because DateTimeOffset.DateTime leaves
 * its kind Unspecified.
 */
namespace Ostrevel.Engine;

/// <summary>The device's calendar clock.</summary>
public static class Clock
{
    public static DateTime Now => DateTime.SpecifyKind(World.Current.Ports.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => World.Current.Ports.Clock.GetUtcNow().UtcDateTime;
}
