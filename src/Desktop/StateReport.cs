using System.Buffers;
using System.Text;
using System.Text.Json;
using Desktop.Interface;
using Engine;
using Engine.Sdk;
using Engine.UI;

namespace Desktop;

/// <summary>
/// The developer option --state-report: every <see cref="IntervalFrames"/> frames the window prints
/// one line, <see cref="LinePrefix"/> and a JSON object, with what it shows: the frame, the active
/// scene, the window's size, the ad on screen (with its close button), every UI item drawn on the screen (its
/// object, its parent, its place in window pixels from the top left, its final colour and text,
/// whether it takes a click) and, in a level, the facts of <see cref="LevelReport"/>. A program
/// driving the window from outside steers by it and checks its screenshots against it. It goes to
/// standard output only and writes no file.
/// </summary>
internal sealed class StateReport
{
    public const string LinePrefix = "state ";
    public const int IntervalFrames = 3;

    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly List<UIDrawItem> _items = [];
    private int _frames;

    /// <summary>Counts a frame and prints the report when its turn has come.</summary>
    public void AfterFrame(EngineHost host)
    {
        if (++_frames % IntervalFrames != 0)
            return;
        _buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_buffer))
            Write(json, host);
        Console.Out.WriteLine(LinePrefix + Encoding.UTF8.GetString(_buffer.WrittenSpan));
    }

    private void Write(Utf8JsonWriter json, EngineHost host)
    {
        json.WriteStartObject();
        json.WriteNumber("frame", host.Clock.FrameCount);
        json.WriteString("scene", host.Scenes.ActiveSceneName);
        json.WriteNumber("width", host.Screen.Width);
        json.WriteNumber("height", host.Screen.Height);
        WriteAd(json, host);
        WriteUi(json, host);
        LevelReport.Write(json);
        json.WriteEndObject();
    }

    private static void WriteAd(Utf8JsonWriter json, EngineHost host)
    {
        if ((host.Publisher as SimulatedPublisherSdk)?.CurrentAd is not { } ad)
            return;
        json.WriteStartObject("ad");
        json.WriteString("kind", ad.Kind.ToString());
        json.WriteBoolean("canClose", ad.CanClose);
        var close = new AdOverlayLayout(host.Screen.Width, host.Screen.Height).CloseButton;
        WriteRect(json, "rect", close.X, close.Y, close.Width, close.Height);
        json.WriteEndObject();
    }

    private void WriteUi(Utf8JsonWriter json, EngineHost host)
    {
        _items.Clear();
        host.GetModule<EventSystem>().CollectDrawList(_items);
        var width = host.Screen.Width;
        var height = host.Screen.Height;
        json.WriteStartArray("ui");
        foreach (var item in _items)
        {
            // What is clear or parked off the screen is not shown.
            var half = item.Size / 2f;
            if (item.Color.A8 == 0 || item.Center.X + half.X <= 0f || item.Center.X - half.X >= width
                || item.Center.Y + half.Y <= 0f || item.Center.Y - half.Y >= height)
                continue;
            var go = item.Graphic.GameObject;
            json.WriteStartObject();
            json.WriteString("name", go.Name);
            json.WriteString("parent", go.Transform.Parent?.GameObject.Name ?? "");
            WriteRect(json, "rect", item.Center.X - half.X, height - item.Center.Y - half.Y, item.Size.X, item.Size.Y);
            var c = item.Color;
            json.WriteString("color", $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}");
            if (item.Text is { } text)
                json.WriteString("text", text.Text);
            else if (go.GetComponent<IPointerClickHandler>() is not null)
                json.WriteBoolean("click", true);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    public static void WriteRect(Utf8JsonWriter json, string name, float x, float y, float width, float height)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(MathF.Round(x, 1));
        json.WriteNumberValue(MathF.Round(y, 1));
        json.WriteNumberValue(MathF.Round(width, 1));
        json.WriteNumberValue(MathF.Round(height, 1));
        json.WriteEndArray();
    }
}
