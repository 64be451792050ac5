using System.Globalization;

namespace Quillora.Client.Data;

/// <summary>The conversions between texts and numbers that records share.</summary>
public static class RecordText
{
    /// <summary>The text of a string id in the table loaded right now; empty when the table lacks it.</summary>
    public static string Resolve(string? stringId) => StringManager.Instance.Strings[stringId] ?? "";

    /// <summary>The JSON text of each record among the elements of an array or the members of an object.</summary>
    public static IEnumerable<string> RecordTexts(this JsonNode? records) =>
        records.Items().OfType<JsonObject>().Select(Json.Write);

    public static string Format(string template, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, template, arguments);

    public static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A balance, with commas between its thousands.</summary>
    public static string Grouped(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A number as it stands in a key: eight digits, so that keys sort like numbers.</summary>
    public static string Padded(int number) => number.ToString("D8", CultureInfo.InvariantCulture);

    /// <summary>Reads a date or a duration; one that is absent or not a decimal number is 0.</summary>
    public static long ToSeconds(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    /// <summary>Reads a whole number; anything else is 0.</summary>
    public static int ToInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
