using System.Buffers;
using System.Text.Json;

namespace Ostrevel.Game;

/// <summary>Stands in for the social network: it logs anybody in, and keeps the events in the data folder, one JSON object a line.</summary>
public class LocalSocialNetwork : ISocialNetwork
{
    public const string EventFile = "events.jsonl";
    public const int LargestFile = 512 * 1024;

    public bool IsInitialized { get; private set; }

    public string? AccessToken { get; private set; }

    public void Init(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => LogAppEvent("APP_ACTIVATED", null, null);

    public virtual void LogIn(Action<LoginResult> onComplete)
    {
        AccessToken = $"local-{Rng.Decor.Range(0, int.MaxValue):x8}";
        onComplete(new LoginResult(null, """{"user_id":"local"}"""));
    }

    public void LogOut() => AccessToken = null;

    public void LogAppEvent(string name, float? valueToSum, Dictionary<string, object>? parameters)
    {
        var files = World.Current.Ports.Files;
        var line = Line(Clock.UtcNow, name, valueToSum, parameters);
        try
        {
            if (files.Append(EventFile, line) > LargestFile)
                files.Write(EventFile, NewestLines(files));
        }
        catch (IOException failure)
        {
            Log.Warning($"An analytics event was not kept: {failure.Message}");
        }
    }

    /// <summary>The whole lines in the last half of the largest file. Only they are read, as the file may have grown to any length.</summary>
    private static byte[] NewestLines(IFileStore files)
    {
        using var file = files.Open(EventFile) ?? throw new FileNotFoundException($"\"{EventFile}\" is gone.");
        var tail = new byte[Math.Min(file.Length, LargestFile / 2)];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        return tail[(Array.IndexOf(tail, (byte)'\n') + 1)..];
    }

    /// <summary>
    /// One line of the file, in the JSON dialect of the game. Only the parameters go through the serializer, so that
    /// the first event, which comes as the game starts and has none, does not wait for the serializer to get ready.
    /// </summary>
    private static byte[] Line(DateTime time, string name, float? sum, Dictionary<string, object>? parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(line, new JsonWriterOptions { Encoder = Json.Options.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("name", name);
            writer.WritePropertyName("sum");
            if (sum is { } value)
                writer.WriteNumberValue(value);
            else
                writer.WriteNullValue();
            writer.WritePropertyName("parameters");
            if (parameters is null)
                writer.WriteNullValue();
            else
                JsonSerializer.Serialize(writer, parameters, Json.Options);
            writer.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan.ToArray();
    }
}
