using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// JSON for plain records: public instance fields under their declared names, in declaration order; properties are not
/// part of a record. Reading ignores unknown keys and leaves missing fields at their initial values; names match exactly.
/// A null string is written as "" (records exchanged with servers never carry null texts). Non-ASCII text is written
/// as is, not as \u escapes. Malformed text throws a <see cref="FormatException"/> naming the record type.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    public static string ToJson(object? record, bool prettyPrint = false) =>
        record is null ? "null" : JsonSerializer.Serialize(record, record.GetType(), prettyPrint ? Indented : Compact);

    /// <summary>Works out how records of these types are written and read (thread-safe; a start-up can do it on a worker).</summary>
    public static void Prepare(params Type[] types)
    {
        foreach (var type in types)
        {
            Compact.GetTypeInfo(type);
            Indented.GetTypeInfo(type);
        }
    }

    /// <summary>The record read from the text; null for the text "null".</summary>
    public static T? FromJson<T>(string json) => (T?)FromJson(json, typeof(T));

    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize(json, type, Compact);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Malformed JSON for {type.Name}: {e.Message}", e);
        }
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            // We never embed this JSON in HTML, so the HTML-safe escaping of the default encoder only hurts.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        options.Converters.Add(new NullAsEmptyStringConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        // Created by plain reflection too: the serializer's emitted constructor is compiled at its first read.
        if (info.CreateObject is not null && !info.Type.IsAbstract && info.Type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var type = info.Type;
            info.CreateObject = () => Activator.CreateInstance(type)!;
        }
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i];
            if (member.AttributeProvider is PropertyInfo) info.Properties.RemoveAt(i);
            else if (member.AttributeProvider is FieldInfo field)
            {
                // The serializer lists a derived type's fields before its base's; a record reads base first.
                member.Order = InheritanceDepth(field.DeclaringType);
                // Plain reflection instead of the accessors the serializer would emit: each of those is
                // compiled at its first use, a stall in the middle of play for one analytics event.
                member.Get = field.GetValue;
                if (!field.IsInitOnly) member.Set = field.SetValue;
            }
        }
    }

    private static int InheritanceDepth(Type? type)
    {
        int depth = 0;
        for (; type?.BaseType is not null; type = type.BaseType) depth++;
        return depth;
    }

    private sealed class NullAsEmptyStringConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => null,
                JsonTokenType.String => reader.GetString(),
                _ => throw new JsonException(), // the serializer fills in the message with the path
            };

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
