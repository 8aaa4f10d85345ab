using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Scuffle.Platform.Storage;

/// <summary>
/// Records as JSON, with their public fields as keys. The local form is indented; the compact form, which the database
/// holds, leaves out lists of dates.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Local = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Compact = new(Local)
    {
        WriteIndented = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropDateLists } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Local);

    public static string WriteCompact<T>(T record) => JsonSerializer.Serialize(record, Compact);

    /// <summary>Null for the empty text.</summary>
    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T? Read<T>(string text) where T : class => text == "" ? null : JsonSerializer.Deserialize<T>(text, Local);

    /// <summary>
    /// Replaces the fields that the text has keys for. A value of the wrong kind is logged and leaves its field alone.
    /// </summary>
    public static void Overwrite(string text, object record)
    {
        if (text == "" || JsonNode.Parse(text) is not JsonObject document)
        {
            return;
        }

        foreach (var (key, value) in document)
        {
            try
            {
                if (value != null && record.GetType().GetField(key) is { IsStatic: false } field)
                {
                    field.SetValue(record, value.Deserialize(field.FieldType, Compact));
                }
            }
            catch (JsonException error)
            {
                Log.Error($"Ignoring \"{key}\" of a {record.GetType().Name}: {error.Message}");
            }
        }
    }

    private static void DropDateLists(JsonTypeInfo type)
    {
        foreach (var dates in type.Properties.Where(member => member.PropertyType == typeof(List<DateTimeOffset>)).ToList())
        {
            type.Properties.Remove(dates);
        }
    }
}
