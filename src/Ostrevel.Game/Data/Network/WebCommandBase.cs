using System.Text;
using System.Text.Json;

namespace Ostrevel.Game;

/// <summary>One command to the game server, from its request's text to its response's.</summary>
public abstract class WebCommandBase
{
    private static readonly WorldLocal<int> GenKey = new();
    private static readonly Lock GenKeyLock = new();

    /// <summary>A serial number that only identifies the command; nothing is ordered by it.</summary>
    public int CommandKey { get; private set; } = -1;

    public string URL { get; protected init; } = "";

    public string RequestString { get; protected set; } = "";

    /// <summary>Send the JSON text itself in place of form fields.</summary>
    public bool requestBodyJson { get; set; }

    public bool IsRetComressed { get; protected init; }

    /// <summary>What the response may hold at most.</summary>
    public AnswerKind Answer { get; protected init; } = AnswerKinds.Plain;

    public byte[]? ResponseByteData { get; private set; }

    public string? ResponseStringData { get; protected set; }

    public abstract void Pack();

    public abstract void UnPack(bool compressed);

    public abstract void Complete();

    public void MakeKey()
    {
        lock (GenKeyLock)
            CommandKey = ++GenKey.Value;
    }

    public void SetResponseStringData(string text)
    {
        ResponseStringData = text;
        UnPack(IsRetComressed);
    }

    public void SetResponseByteData(byte[] bytes)
    {
        ResponseByteData = bytes;
        UnPack(IsRetComressed);
    }

    /// <summary>The packed request as the body of a post: one form field for each member that is not null.</summary>
    public HttpContent MakeBody()
    {
        if (requestBodyJson)
            return new StringContent(RequestString, Encoding.UTF8, "application/json");

        using var packet = JsonDocument.Parse(RequestString);
        return new FormUrlEncodedContent(packet.RootElement.EnumerateObject()
            .Where(member => member.Value.ValueKind != JsonValueKind.Null)
            .Select(member => KeyValuePair.Create(member.Name, member.Value.ToString())));
    }
}
