using System.Text.Json;

namespace Desktop.Tests.Road;

/// <summary>One line of the game's state report: what the window showed after a frame.</summary>
public sealed record WindowState(int Frame, string Scene, int Width, int Height, AdState? Ad, UiItem[] Ui, LevelState? Level)
{
    private static readonly JsonSerializerOptions s_json = new() { PropertyNameCaseInsensitive = true };

    public static WindowState Parse(string json)
        => JsonSerializer.Deserialize<WindowState>(json, s_json) ?? throw new JsonException("An empty state report.");

    public bool Shows(string panel) => Level?.Panels.Contains(panel) ?? false;

    /// <summary>The first item drawn of that object name (and parent name, when given).</summary>
    public UiItem? Find(string name, string? parent = null)
        => Array.Find(Ui, i => i.Name == name && (parent is null || i.Parent == parent));

    /// <summary>The first button of that name on the screen that takes a click.</summary>
    public UiItem? Button(string name, string? parent = null)
        => Array.Find(Ui, i => i.Click && i.Name == name && (parent is null || i.Parent == parent));

    /// <summary>The text drawn on the item of that name (its own, or a child's).</summary>
    public string? TextOn(string name)
        => Find(name) is { } item ? item.Text ?? Array.Find(Ui, i => i.Parent == name && i.Text is not null)?.Text : null;

    public override string ToString()
        => $"frame {Frame}, scene {Scene}, panels [{string.Join(", ", Level?.Panels ?? [])}], state {Level?.State}, ad {Ad?.Kind ?? "none"}, "
            + $"buttons [{string.Join(", ", Ui.Where(i => i.Click).Select(i => i.Name))}]";
}
