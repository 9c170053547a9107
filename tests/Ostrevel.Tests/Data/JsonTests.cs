/*
 * Holds the built JSON metadata to the behaviour of the reflection serializer. For each type in
 * StartJsonContext, Populated makes a filled sample, which is written through both sets of options
 * and must give the same text. Rewritten then reads that text back and writes it again under both,
 * so reading is compared too, failures included.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrevel.Tests;

public sealed class JsonTests
{
    /// <summary>Quotes, a backslash, markup, an accent, a script beyond Latin, a surrogate pair and a line break.</summary>
    private const string Awkward = "\"é\\<b>&'한🍬\n";

    /// <summary>
    /// A copy of the game's options with another resolver, so a difference in the output can come
    /// from the metadata alone.
    /// </summary>
    private static readonly JsonSerializerOptions ByReflection = new(Json.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    [Fact]
    public void The_built_metadata_writes_and_reads_every_member_of_its_types_as_the_reflection_serializer_does()
    {
        using var game = new WorldDriver();
        foreach (var type in StartJsonContext.Types)
        {
            // Without this, a type served by another resolver could pass by comparing reflection
            // with itself.
            Assert.IsType<StartJsonContext>(Json.Options.GetTypeInfo(type).OriginatingResolver);
            Assert.Same(Json.Options.GetTypeInfo(type), Json.Options.GetTypeInfo(type));
            var sample = Populated(type, 0);

            var text = Json.Write(sample);
            Assert.Equal(JsonSerializer.Serialize(sample, type, ByReflection), text);
            Assert.Equal(Rewritten(text, type, ByReflection), Rewritten(text, type, Json.Options));
        }

        // A number in quotes is read into an int member.
        Assert.Equal(7, Json.TryRead<PacketGameLevelData[]>("""[{"gid":"7"}]""")![0].gid);
    }

    /// <summary>The text read and written again, or the kind of failure.</summary>
    private static string Rewritten(string text, Type type, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, options), type, options);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or NotSupportedException)
        {
            // The exception's type is enough to compare, as the messages may differ between the
            // two.
            return failure.GetType().Name;
        }
    }

    /// <summary>A value whose every settable public member holds something other than its default, made without constructors.</summary>
    private static object Populated(Type type, int seed)
    {
        if (type == typeof(string))
            return Awkward + seed;
        // Gives no zero for the small seeds: 0 becomes 1, 1 becomes -1, 2 becomes 3.
        if (type == typeof(int))
            return seed % 2 == 0 ? seed + 1 : -seed;
        if (type == typeof(bool))
            return true;
        if (type == typeof(DateTime))
            return new DateTime(2026, 10, 19, 8, 30, seed % 60);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            for (var i = 0; i < array.Length; i++)
                array.SetValue(Populated(type.GetElementType()!, seed * 3 + i + 1), i);
            return array;
        }

        // Field initializers do not run either, so what the loop cannot set stays zero or null. A
        // kind without settable members, such as another number type, needs its own case above,
        // and a type that contains itself would recurse without end.
        var value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (index, member) in type.GetMembers(BindingFlags.Public | BindingFlags.Instance).Index())
        {
            if (member is FieldInfo { IsInitOnly: false } field)
                field.SetValue(value, Populated(field.FieldType, seed * 31 + index));
            else if (member is PropertyInfo { CanWrite: true } property)
                property.SetValue(value, Populated(property.PropertyType, seed * 31 + index));
        }

        return value;
    }
}
