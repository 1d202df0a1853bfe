using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A press on it focuses it (caret at the end); while focused it takes the
/// typed characters and the editing keys (backspace, delete, left, right, home, end) from the input
/// layer. Enter or a press elsewhere ends the edit; escape restores the text it had when focused and
/// ends the edit. Every end raises <see cref="OnEndEdit"/> with the final text, once.
/// </summary>
public sealed class UIInputField : UISelectable, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private UIText? _textComponent;
    [NonSerialized] private string _textAtFocus = "";
    [NonSerialized] private bool _focused;
    [NonSerialized] private int _caret;

    public EventList<string> OnValueChanged { get; } = new();

    public EventList<string> OnEndEdit { get; } = new();

    /// <summary>Setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? "");
            if (v == _text)
                return;
            SetTextWithoutNotify(v);
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>The most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text that shows the field's content.</summary>
    public UIText? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown only while the field is empty.</summary>
    public UIGraphic? Placeholder { get; set; }

    public bool IsFocused => _focused;

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(value ?? "");
        _caret = Math.Min(_caret, _text.Length);
        ShowText();
    }

    /// <summary>Focuses the field as a press on it would.</summary>
    public void Focus() => EventSystem.Current.SetSelected(GameObject);

    public void OnSelect()
    {
        if (_focused || !IsInteractable())
            return;
        _focused = true;
        _textAtFocus = _text;
        _caret = _text.Length;
    }

    public void OnDeselect() => EndEdit();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    /// <summary>Applies this frame's typing; the event system calls it while the field is selected.</summary>
    internal void ProcessTyping(InputState input)
    {
        if (!_focused)
            return;
        if (input.GetKeyDown(Key.Escape))
        {
            Text = _textAtFocus;
            Deselect();
            return;
        }
        foreach (var c in input.TypedText)
            Insert(c);
        if (input.GetKeyDown(Key.Backspace) && _caret > 0)
        {
            _caret--;
            Text = _text.Remove(_caret, 1);
        }
        if (input.GetKeyDown(Key.Delete) && _caret < _text.Length)
            Text = _text.Remove(_caret, 1);
        if (input.GetKeyDown(Key.Left))
            CaretPosition--;
        if (input.GetKeyDown(Key.Right))
            CaretPosition++;
        if (input.GetKeyDown(Key.Home))
            _caret = 0;
        if (input.GetKeyDown(Key.End))
            _caret = _text.Length;
        if (input.GetKeyDown(Key.Enter))
            Deselect();
    }

    private void Insert(char c)
    {
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit)
            return;
        var at = _caret;
        Text = _text.Insert(at, c.ToString());
        _caret = at + 1;
    }

    private void Deselect()
    {
        var events = EventSystem.Current;
        if (events.SelectedObject == GameObject)
            events.SetSelected(null);
        else
            EndEdit();
    }

    private void EndEdit()
    {
        if (!_focused)
            return;
        _focused = false;
        OnEndEdit.Invoke(_text);
    }

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void ShowText()
    {
        if (_textComponent is { IsAlive: true })
            _textComponent.Text = _text;
        if (Placeholder is { IsAlive: true } placeholder)
            placeholder.Enabled = _text.Length == 0;
    }
}
