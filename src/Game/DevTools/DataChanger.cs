using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// The developer's tuning panel: a scrolling list of labelled entry rows, each showing one saved
/// integer or one number of the tuning asset and writing an edit back when the row's editing ends.
/// Saved integers go to the store at once; the asset's numbers change in the loaded asset only.
/// Texts are read in the invariant culture; counts, levels and prices are kept from going below zero
/// and shares from leaving 0 to 1, and a refused text changes nothing.
/// </summary>
public partial class DataChanger : Behaviour
{
    public const int RowCount = 164;
    public const float RowHeight = 100f;
    /// <summary>The key that shows and hides the panel in a developer build.</summary>
    public const Key ToggleKey = Key.F2;

    public StoreData? data;
    /// <summary>The list's content: its children, in order, are the rows.</summary>
    public RectTransform? parent;
    /// <summary>The panel shown and hidden by <see cref="ToggleKey"/>.</summary>
    public GameObject? panel;

    [NonSerialized] private TuningRow[] _rows = [];

    /// <summary>The rows' handlers, in row order.</summary>
    public IReadOnlyList<TuningRow> Rows => _rows;

    /// <summary>Reloads the level so that everything reads the values afresh.</summary>
    public void Reload() => GManager.instance?.ReloadScene();

    /// <summary>A bindable operation that does nothing.</summary>
    public void ChangeValue()
    {
    }

    protected override void OnStart()
    {
        _rows = BuildRows(data ?? throw new InvalidOperationException($"{Name}: {nameof(data)} is not set."));
        var content = parent ?? throw new InvalidOperationException($"{Name}: {nameof(parent)} is not set.");
        var t = content.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var row = t.GetChild(i);
            if (row.GetChild(0).GameObject.GetComponent<UIText>() is { } label)
            {
                label.Text = row.GameObject.Name;
                label.AutoSize = true;
            }
            if (row.GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(0f, -RowHeight * (i + 1));
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, RowHeight * t.ChildCount + 2f * RowHeight);
        var bound = Math.Min(RowCount, Math.Min(_rows.Length, t.ChildCount));
        for (var i = 0; i < bound; i++)
            Field(t, i)?.SetTextWithoutNotify(_rows[i].Show());
        for (var i = 0; i < bound; i++)
        {
            var handler = _rows[i];
            Field(t, i)?.OnEndEdit.AddListener(text => handler.Apply(text));
        }
    }

    protected override void OnFrame()
    {
        if (panel is not null && EngineHost.Require().Options.DeveloperBuild && InputState.Current.GetKeyDown(ToggleKey))
            panel.SetActive(!panel.ActiveSelf);
    }

    private static UIInputField? Field(Transform content, int row) => content.GetChild(row).GetChild(1).GameObject.GetComponent<UIInputField>();
}
