using System.Diagnostics.Metrics;

namespace Ostrevel.Tests;

/// <summary>Hears one host's measurements of a meter of its web server, and none of any other host in the process.</summary>
public sealed class HostMeters : IDisposable
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    private readonly MeterListener listener = new();
    private readonly Func<string, double, ReadOnlySpan<KeyValuePair<string, object?>>, double> contribution;
    private double total;

    /// <param name="contribution">What each measurement adds to the total, by its instrument's name, its value and its tags.</param>
    public HostMeters(HttpHost host, string meterName, Func<string, double, ReadOnlySpan<KeyValuePair<string, object?>>, double> contribution)
    {
        this.contribution = contribution;
        var scope = host.Meters;
        listener.InstrumentPublished = (instrument, heard) =>
        {
            if (instrument.Meter.Name == meterName && ReferenceEquals(instrument.Meter.Scope, scope))
                heard.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<long>((instrument, value, tags, _) => Add(instrument, value, tags));
        listener.SetMeasurementEventCallback<double>((instrument, value, tags, _) => Add(instrument, value, tags));
        listener.Start();
    }

    public double Total => Volatile.Read(ref total);

    public void Dispose() => listener.Dispose();

    /// <summary>The total once it has not moved for a second.</summary>
    public async Task<double> Settled(CancellationToken cancel)
    {
        var (last, since, clock) = (double.NaN, TimeSpan.Zero, System.Diagnostics.Stopwatch.StartNew());
        while (clock.Elapsed < Longest)
        {
            if (Total != last)
                (last, since) = (Total, clock.Elapsed);
            else if (clock.Elapsed - since > TimeSpan.FromSeconds(1))
                break;
            await Task.Delay(50, cancel);
        }
        return Total;
    }

    /// <summary>The total once it has come to the least given, or whatever it is when waiting longer would be pointless.</summary>
    public async Task<double> Reached(double least, CancellationToken cancel)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Total < least && clock.Elapsed < Longest)
            await Task.Delay(50, cancel);
        return Total;
    }

    private void Add(Instrument instrument, double value, ReadOnlySpan<KeyValuePair<string, object?>> tags)
    {
        var added = contribution(instrument.Name, value, tags);
        double seen;
        while (Interlocked.CompareExchange(ref total, (seen = Volatile.Read(ref total)) + added, seen) != seen)
        {
        }
    }
}
