/*
 * Copies records to and from JSON by walking the public instance fields that reflection finds on
 * their run-time type. Reading passes from Overwrite to ReadValue, which picks a conversion by the
 * field's type and comes back to Overwrite for a nested record or goes through ReadList for a
 * list. Writing recurses between Write and WriteValue in the same way. The field lists are the
 * shared state, looked up once for a type and then kept.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillora.Engine;

/// <summary>
/// Maps JSON members to the public fields of the same name, with the lenient reads of <see cref="Json"/>. An absent
/// member leaves its field alone. Fields marked <see cref="JsonIgnoreAttribute"/> are neither read nor written.
/// </summary>
public static class JsonMapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static T Read<T>(JsonNode? json) where T : class, new() => Overwrite(new T(), json);

    /// <summary>Reads a record from JSON text. A text that is not JSON gives a record as its constructor makes it.</summary>
    public static T Parse<T>(string? text) where T : class, new() => Read<T>(Json.Parse(text));

    public static T Overwrite<T>(T record, JsonNode? json) where T : class
    {
        foreach (var field in FieldsOf(record.GetType()))
        {
            // A member that is JSON null counts as absent here, so it cannot clear a field.
            if (json.Member(field.Name) is { } member)
            {
                // The current value goes in so that a nested record is updated in place. Setting
                // it again matters for a struct, since GetValue returns a boxed copy.
                field.SetValue(record, ReadValue(field.FieldType, member, field.GetValue(record)));
            }
        }

        return record;
    }

    public static JsonObject Write(object record) =>
        new(FieldsOf(record.GetType()).Select(field => KeyValuePair.Create(field.Name, WriteValue(field.GetValue(record)))));

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static type =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute))),
    ]);

    /// <summary>
    /// Enums are tested first because their type code is that of the underlying number. A value of
    /// the wrong kind turns a number into 0, but leaves a string, enum or nested record as it was.
    /// </summary>
    private static object? ReadValue(Type type, JsonNode json, object? current) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.TryParse(type, json.AsText(), ignoreCase: true, out var value) ? value : current,
        TypeCode.String => json.AsText() ?? current,
        TypeCode.Int32 => json.AsInt(),
        TypeCode.Int64 => json.AsLong(),
        TypeCode.Single => json.AsFloat(),
        TypeCode.Double => json.AsDouble(),
        TypeCode.Boolean => json.AsBool(),
        _ when typeof(IList).IsAssignableFrom(type) => ReadList(type, json),
        _ => json is JsonObject ? Overwrite(current ?? Activator.CreateInstance(type)!, json) : current,
    };

    private static IList ReadList(Type type, JsonNode json)
    {
        var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // Elements start without a current value, so an enum name that is unknown yields null and
        // is dropped, which moves later elements forward.
        var values = json.Items().Select(item => ReadValue(elementType, item, null)).OfType<object>().ToArray();
        var array = Array.CreateInstance(elementType, values.Length);
        values.CopyTo(array, 0);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    /// <summary>
    /// A string is also enumerable, so the IConvertible case has to come before the list case.
    /// </summary>
    private static JsonNode? WriteValue(object? value) => value switch
    {
        null => null,
        IConvertible => JsonSerializer.SerializeToNode(value),
        IEnumerable items => new JsonArray([.. items.Cast<object>().Select(WriteValue)]),
        _ => Write(value),
    };
}
