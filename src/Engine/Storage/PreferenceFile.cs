using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The preference file's JSON: a format number and one entry per key that names its type, e.g.
/// <c>{"format": 1, "values": {"money": {"int": 120}, "volume": {"float": 0.75}}}</c>. Floats are
/// written in their shortest exact form; NaN and the infinities, which JSON has no numbers for, as
/// strings. Text is UTF-8, so a lone surrogate in a key or string comes back as U+FFFD. The writer
/// keeps its buffers, so saving often does not churn memory.
/// </summary>
internal sealed class PreferenceFile
{
    public const int Format = 1;

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly List<string> _keys = [];
    private Utf8JsonWriter? _writer;

    /// <summary>The file's bytes for <paramref name="values"/>, keys in ordinal order; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        _buffer.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(_buffer, s_writerOptions);
        w.Reset(_buffer);
        _keys.Clear();
        foreach (var key in values.Keys)
            _keys.Add(key);
        _keys.Sort(StringComparer.Ordinal);

        w.WriteStartObject();
        w.WriteNumber("format", Format);
        w.WriteStartObject("values");
        foreach (var key in _keys)
        {
            var value = values[key];
            w.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    w.WriteNumber("int", value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    w.WriteNumber("float", value.Float);
                    break;
                case PreferenceKind.Float:
                    w.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    w.WriteString("string", value.String);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return _buffer.WrittenMemory;
    }

    /// <summary>Reads a whole file; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> when it is damaged.</summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != Format)
            throw new InvalidDataException("the format number is missing or unknown");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the values object is missing");

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            foreach (var entry in entries.EnumerateObject())
                values[entry.Name] = ParseValue(entry);
        }
        catch (InvalidOperationException ex)
        {
            // The reader checks a text's UTF-8 and escapes only when it is read, and says so this way.
            throw new InvalidDataException($"a text in the file is not valid ({ex.Message})", ex);
        }
        return values;
    }

    private static PreferenceValue ParseValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Object)
        {
            using var fields = entry.Value.EnumerateObject();
            if (fields.MoveNext())
            {
                var field = fields.Current;
                if (!fields.MoveNext() && TryParseTyped(field, out var value))
                    return value;
            }
        }
        throw new InvalidDataException($"the entry \"{entry.Name}\" is not one typed value");
    }

    private static bool TryParseTyped(JsonProperty field, out PreferenceValue value)
    {
        var v = field.Value;
        value = default;
        switch (field.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case "float" when v.ValueKind == JsonValueKind.String && TryParseNonFinite(v.GetString(), out var nf):
                value = PreferenceValue.Of(nf);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
