/// <summary>One row of the tuning panel: its handler's name, how it shows its value, and how it takes an edit.</summary>
/// <param name="Name">The handler's name, which also labels the row.</param>
/// <param name="Show">The value in its display form.</param>
/// <param name="Apply">Writes an edited text; false when the text is refused and nothing changed.</param>
public sealed record TuningRow(string Name, Func<string> Show, Func<string, bool> Apply);
