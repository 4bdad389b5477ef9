/*
 * Turns members of a JSON object into typed values, or throws a bad-request RefusalException that
 * names the member. The Required methods tell a missing member from a mistyped one, and a JSON
 * null counts as mistyped; OptionalString accepts both a missing member and a null.
 */
using System.Text.Json;

namespace Zelvo.Server.Requests;

/// <summary>Typed reads of the deciphered "param" object; a missing or mistyped member is a bad request with its name.</summary>
public readonly struct ParamReader(JsonElement element)
{
    /// <summary>
    /// Has to be a JSON object, since TryGetProperty throws InvalidOperationException on other
    /// kinds.
    /// </summary>
    public JsonElement Element { get; } = element;

    public bool Has(string name) => Element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    public int RequiredInt(string name)
    {
        if (!Element.TryGetProperty(name, out var value))
        {
            throw RefusalException.BadRequest($"\"{name}\" is missing.");
        }

        // The kind is tested first because TryGetInt32 throws on a value that is not a number; it
        // returns false for 1.5 or 3000000000, which are refused too.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            throw RefusalException.BadRequest($"\"{name}\" must be a whole number.");
        }

        return number;
    }

    public bool RequiredBool(string name)
    {
        if (!Element.TryGetProperty(name, out var value))
        {
            throw RefusalException.BadRequest($"\"{name}\" is missing.");
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw RefusalException.BadRequest($"\"{name}\" must be true or false."),
        };
    }

    /// <summary>
    /// The length limit is inclusive and counts UTF-16 units, so an emoji outside the basic plane
    /// takes two.
    /// </summary>
    public string RequiredString(string name, int maxLength, bool allowEmpty = false)
    {
        if (!Element.TryGetProperty(name, out var value))
        {
            throw RefusalException.BadRequest($"\"{name}\" is missing.");
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            throw RefusalException.BadRequest($"\"{name}\" must be text.");
        }

        var text = value.GetString() ?? string.Empty;
        if (!allowEmpty && text.Length == 0)
        {
            throw RefusalException.BadRequest($"\"{name}\" must not be empty.");
        }

        if (text.Length > maxLength)
        {
            throw RefusalException.BadRequest($"\"{name}\" is longer than {maxLength} characters.");
        }

        return text;
    }

    /// <summary>
    /// Only absence is forgiven: a number or an overlong text is still refused.
    /// </summary>
    public string OptionalString(string name, int maxLength) =>
        Has(name) ? RequiredString(name, maxLength, allowEmpty: true) : string.Empty;

    /// <summary>
    /// The result reads the nested object by the same rules; its refusals name the inner member
    /// without the outer one.
    /// </summary>
    public ParamReader RequiredObject(string name)
    {
        if (!Element.TryGetProperty(name, out var value))
        {
            throw RefusalException.BadRequest($"\"{name}\" is missing.");
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            throw RefusalException.BadRequest($"\"{name}\" must be an object.");
        }

        return new ParamReader(value);
    }
}
