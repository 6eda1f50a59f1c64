using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zakidavos.Servers.Hosting;

/// <summary>Small helpers over <see cref="JsonNode"/> for the stand-ins' documents.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    public static JsonObject Object(string json) =>
        JsonNode.Parse(json) as JsonObject ?? throw new ArgumentException("Not a JSON object: " + json);

    public static JsonNode? Parse(string json) => JsonNode.Parse(json);

    public static string Write(JsonNode? node) => node?.ToJsonString(Compact) ?? "null";

    /// <summary>An integer written as a JSON number or as a digit string; the fallback otherwise.</summary>
    public static long Int(JsonNode? node, long fallback = 0)
    {
        var d = Decimal(node, decimal.MinValue);
        return d == decimal.MinValue || d != decimal.Truncate(d) || d < long.MinValue || d > long.MaxValue ? fallback : (long)d;
    }

    /// <summary>A decimal written as a JSON number or as text; the fallback otherwise.</summary>
    public static decimal Decimal(JsonNode? node, decimal fallback = 0)
    {
        // Values made in code keep their .NET type, parsed ones are JSON elements: read both through their text.
        if (node is not JsonValue v) return fallback;
        var text = v.GetValueKind() switch
        {
            JsonValueKind.Number => v.ToJsonString(),
            JsonValueKind.String => v.GetValue<string>(),
            _ => null,
        };
        return text != null && decimal.TryParse(text, NumberStyles.Number | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var m) ? m : fallback;
    }

    /// <summary>The node's text: a string as it is, any other value as its JSON.</summary>
    public static string Text(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<string>(out var s) ? s : node == null ? "" : Write(node);

    /// <summary>A decimal as the plain invariant text ("155", "1.5").</summary>
    public static string Plain(decimal value) => value.ToString("0.############", CultureInfo.InvariantCulture);
}
