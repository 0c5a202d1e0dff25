/*
 * Converts colours between JSON and Color: text is parsed as hexadecimal, an object is read
 * channel by channel, and writing gives hexadecimal text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Assets;

/// <summary>
/// Reads a colour in a record either as hexadecimal text ("RRGGBB" or "RRGGBBAA", '#' optional) or as an
/// object of channels {"R":…, "G":…, "B":…, "A":…} in 0..1; writes hexadecimal text.
/// </summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            return Color.TryParseHex(text, out var c) ? c : throw new JsonException($"'{text}' is not a colour (RRGGBB or RRGGBBAA).");
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A colour is hexadecimal text or an object of R, G, B and A.");
        }
        // Channels left out keep these values, so {"R":1} is opaque red.
        float r = 0, g = 0, b = 0, a = 1;
        // Stops on the closing brace, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            var v = reader.GetSingle();
            // Names match in either case, a repeated channel takes its last value, and an unknown
            // name is ignored once its number has been read.
            switch (name?.ToUpperInvariant())
            {
                case "R": r = v; break;
                case "G": g = v; break;
                case "B": b = v; break;
                case "A": a = v; break;
                default: break;
            }
        }
        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
