/*
 * Converts vectors for System.Text.Json in both directions; the reader accepts just the
 * three-number array that the writer produces.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes a 3D vector as the array [x, y, z].</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A vector is written as [x, y, z].");
        Span<float> xyz = stackalloc float[3];
        var count = 0;
        // Stops on the closing bracket, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checked before the store, so a fourth element throws instead of overrunning the
            // span.
            if (count == 3 || reader.TokenType != JsonTokenType.Number)
                throw new JsonException("A vector is written as [x, y, z].");
            xyz[count++] = reader.GetSingle();
        }
        // Catches short arrays: [1, 2] leaves count at 2.
        if (count != 3)
            throw new JsonException("A vector is written as [x, y, z].");
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        // A NaN or infinite component throws, as JSON has no number for it.
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
