using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Quillora.LocalServer;

/// <summary>The fields of a request. A field that is missing, repeated or malformed refuses the request.</summary>
internal sealed class Form(IFormCollection? fields, ErrorCode malformed)
{
    private readonly IFormCollection fields = fields ?? throw new Refusal(malformed);

    /// <summary>The same fields, refused with another code.</summary>
    public Form RefusingWith(ErrorCode code) => new(fields, code);

    public bool Has(string name) => fields.ContainsKey(name);

    public string Text(string name) => fields[name] is [{ } value] ? value : throw new Refusal(malformed);

    public string? Optional(string name) => Has(name) ? Text(name) : null;

    /// <summary>A whole number that is not negative.</summary>
    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new Refusal(malformed);

    /// <summary>A field that holds JSON text. Numbers may be written as strings.</summary>
    public T Json<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Text(name), JsonFormat.Options) ?? throw new Refusal(malformed);
        }
        catch (JsonException)
        {
            throw new Refusal(malformed);
        }
    }
}
