namespace Desktop.Interface;

/// <summary>The lines of a text split at '\n' only, as UI texts break them; usable in foreach without allocating.</summary>
public ref struct TextLines(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> _rest = text;
    private bool _done;

    public ReadOnlySpan<char> Current { get; private set; }

    public readonly TextLines GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_done)
            return false;
        var end = _rest.IndexOf('\n');
        if (end < 0)
        {
            Current = _rest;
            _done = true;
            return true;
        }
        Current = _rest[..end];
        _rest = _rest[(end + 1)..];
        return true;
    }

    /// <summary>How many lines <paramref name="text"/> has (at least one).</summary>
    public static int Count(ReadOnlySpan<char> text) => text.Count('\n') + 1;
}
