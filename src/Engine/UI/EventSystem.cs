using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The UI module of a host. In the input phase, right after <see cref="InputState"/> applied the
/// window's input, it brings every canvas up to date (screen fit, rectangles, layouts), then replays
/// the frame's pointer samples as UI events to the topmost raycast target (see
/// <see cref="PointerRouter"/> for the rules), sends wheel turns as scroll events and feeds typing to
/// the focused input field.
/// <para>
/// Topmost: canvases by descending sort order; within a canvas the graphic drawn last. A graphic
/// is a target while it is active and enabled, has <see cref="UIGraphic.RaycastTarget"/>, contains the
/// point (rotation and scale honoured), lies inside every <see cref="UIRectMask"/> above it, and no
/// canvas group above it turns <see cref="CanvasGroup.BlocksRaycasts"/> off.
/// </para>
/// </summary>
public sealed class EventSystem : EngineModule, IComponentList<UICanvas>
{
    /// <summary>Runs after <see cref="InputState.PhaseOrder"/> in the input phase.</summary>
    public const int PhaseOrder = 0;

    private readonly List<UICanvas> _canvases = [];
    private readonly UIPass _pass = new();
    private readonly PointerRouter _pointer;
    private InputState? _input;

    public EventSystem() => _pointer = new PointerRouter(this);

    public static EventSystem Current => EngineHost.Require().GetModule<EventSystem>();

    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object that took the last press and can be selected (an input field), if any.</summary>
    public GameObject? SelectedObject { get; private set; }

    /// <summary>The drawn root canvases, bottom first, as of the last update; a view of the live list, so read it between frames.</summary>
    public ReadOnlySpan<UICanvas> Canvases => CollectionsMarshal.AsSpan(_pass.Roots);

    /// <summary>Whether the pointer is over a raycast target now.</summary>
    public bool IsPointerOverUI => Raycast(InputLayer.PointerPosition) is not null;

    internal double Now => Host.Clock.UnscaledTime;

    private InputState InputLayer => _input ?? throw new InvalidOperationException("The event system is not attached.");

    protected override void Attach(EngineHost host)
    {
        _input = host.GetModule<InputState>();
        host.AddPhaseHandler(FramePhase.Input, PhaseOrder, Run);
    }

    /// <summary>The topmost raycast target at a screen point, as of the last update.</summary>
    public UIGraphic? Raycast(Vector2 screenPoint) => _pass.Raycast(screenPoint);

    /// <summary>Every raycast target at a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<UIGraphic> results) => _pass.RaycastAll(screenPoint, results);

    public bool IsPointerOver(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>Makes <paramref name="target"/> the selected object; the old one is told first.</summary>
    public void SetSelected(GameObject? target)
    {
        if (target == SelectedObject)
            return;
        var old = SelectedObject;
        SelectedObject = target;
        UIEventDispatch.Notify<IDeselectHandler>(old, static h => h.OnDeselect(), nameof(IDeselectHandler.OnDeselect));
        UIEventDispatch.Notify<ISelectHandler>(target, static h => h.OnSelect(), nameof(ISelectHandler.OnSelect));
    }

    /// <summary>Fits canvases, syncs rectangles and runs layouts now; the frame does it before events.</summary>
    public void UpdateCanvases() => _pass.Run(_canvases, Host.Screen);

    /// <summary>
    /// Appends what to draw for every canvas, bottom first, after updating them. The window calls it
    /// once per drawn frame with a list it clears and reuses.
    /// </summary>
    public void CollectDrawList(List<UIDrawItem> into)
    {
        UpdateCanvases();
        _pass.AppendDrawItems(null, into);
    }

    internal void AppendDrawItems(UICanvas canvas, List<UIDrawItem> into) => _pass.AppendDrawItems(canvas, into);

    internal GameObject? RaycastObject(Vector2 screenPoint) => Raycast(screenPoint)?.GameObject;

    void IComponentList<UICanvas>.Add(UICanvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    void IComponentList<UICanvas>.Remove(UICanvas canvas) => _canvases.Remove(canvas);

    private void Run()
    {
        UpdateCanvases();
        if (SelectedObject is { } selected && (!selected.IsAlive || !selected.ActiveInHierarchy))
            SetSelected(null);
        var input = InputLayer;
        var samples = input.FramePointerSamples;
        for (var i = 0; i < samples.Count; i++)
            _pointer.Process(samples[i]);
        if (input.MouseWheel != 0f)
            _pointer.Scroll(input.PointerPosition, input.MouseWheel);
        if (SelectedObject?.GetComponent<UIInputField>() is { } field)
            field.ProcessTyping(input);
    }
}
