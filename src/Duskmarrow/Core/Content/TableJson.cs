using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The reading rules of the table files: each record type of the game is read with exactly the fields its
/// <see cref="RowShape"/> names, every one of them required, and a picture by its sprite name.
/// </summary>
internal static class TableJson
{
    public static JsonSerializerOptions Options(SpriteCatalog sprites, IEnumerable<RowShape> shapes)
    {
        var byType = shapes.ToDictionary(s => s.type);
        var options = ContentJson.NewOptions();
        options.Converters.Add(new SpriteByName(sprites));
        options.TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { info => Restrict(info, byType) } };
        return options;
    }

    private static void Restrict(JsonTypeInfo info, IReadOnlyDictionary<Type, RowShape> byType)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !byType.TryGetValue(info.Type, out var shape)) return;
        var kept = info.Properties.Where(p => shape.fields.Contains(p.Name)).ToList();
        var missing = shape.fields.Except(kept.Select(p => p.Name)).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException($"{info.Type.Name} has no field(s) {string.Join(", ", missing)} for its table to fill");
        info.Properties.Clear();
        foreach (var p in kept)
        {
            p.IsRequired = true;
            if (shape.renames.TryGetValue(p.Name, out var member)) p.Name = member;
            info.Properties.Add(p);
        }
    }

    /// <summary>
    /// A picture is written as its sprite name. A name the catalogue lacks reads as a sizeless stand-in that keeps
    /// the name, so the check can report it with its entry; a checked table never holds one.
    /// </summary>
    private sealed class SpriteByName(SpriteCatalog sprites) : JsonConverter<Sprite>
    {
        public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("a picture is given by its sprite name, a text");
            var name = reader.GetString()!;
            return sprites.TryGet(name, out var sprite) ? sprite : new Sprite(name, Vector2.Zero);
        }

        public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) => writer.WriteStringValue(value.name);
    }
}
