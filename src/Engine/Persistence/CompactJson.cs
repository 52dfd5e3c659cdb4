using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace TriFront.Engine.Persistence;

/// <summary>Compact JSON text of plain objects: public fields and properties in declaration order, no whitespace, non-ASCII text kept as is.</summary>
public static class CompactJson
{
    // Writing mirrors the object as it is; reading refuses a null where the member's type forbids one,
    // so a damaged stored text surfaces as an error instead of a half-filled object.
    private static readonly JsonSerializerOptions WriteOptions = CreateOptions(refuseForbiddenNulls: false);
    private static readonly JsonSerializerOptions ReadOptions = CreateOptions(refuseForbiddenNulls: true);

    /// <summary>Returns the compact JSON text of the value.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, WriteOptions);

    /// <summary>Parses the text into a T; throws FormatException when it is malformed, of the wrong shape or null.</summary>
    public static T Deserialize<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new FormatException($"The text is not valid JSON for a {typeof(T).Name}: {e.Message}", e);
        }
        return value ?? throw new FormatException($"The JSON text is null where a {typeof(T).Name} was expected.");
    }

    private static JsonSerializerOptions CreateOptions(bool refuseForbiddenNulls) => new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = refuseForbiddenNulls,
        // A float that went NaN must not make saving throw.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // The texts are stored, never embedded in a web page, so HTML-sensitive escaping buys nothing
        // and would turn every Chinese label into \u sequences.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
    };
}
