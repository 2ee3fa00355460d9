using System.Globalization;
using System.Text.Json;

namespace Duskmarrow.Engine.Platform;

/// <summary>Reads JSON from outside (server replies) without ever throwing: malformed text is simply "not JSON".</summary>
public static class JsonText
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Parses any JSON value; the result stays valid after the call.</summary>
    public static bool TryParse(string? text, out JsonElement root)
    {
        root = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            root = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException) { return false; }
        catch (ArgumentException) { return false; }
    }

    /// <summary>Parses text whose top level must be an object.</summary>
    public static bool TryParseObject(string? text, out JsonElement obj) =>
        TryParse(text, out obj) && obj.ValueKind == JsonValueKind.Object;

    /// <summary>A string member as it stands, a number or bool as its JSON text; null when missing or of another kind.</summary>
    public static string? GetString(JsonElement obj, string key)
    {
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(key, out var v)) return null;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            _ => null,
        };
    }

    /// <summary>A whole number member (or a string holding one); <paramref name="fallback"/> otherwise.</summary>
    public static int GetInt(JsonElement obj, string key, int fallback = 0)
    {
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return n;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return n;
        return fallback;
    }

    public static bool GetBool(JsonElement obj, string key, bool fallback = false)
    {
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(key, out var v)) return fallback;
        return v.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => fallback };
    }
}
