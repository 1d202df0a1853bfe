/*
 * Mirrors the shared input state onto a UI image every frame. OnCreate gathers the references and
 * OnFrame uses them, skipping the steps whose image or rectangle was not found.
 */
using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>A finger image that follows the pointer, pressed while the pointer is held.</summary>
public class FingerPointer : Behaviour
{
    public static FingerPointer? Instance;

    public RectTransform? canvasRectTransform;
    public bool guide = true;
    public RectTransform? backgroundRectTransform;
    public RectTransform? rectTransform;
    public UIImage? FingerImage;
    public string? touch;
    public string? idle;

    /// <summary>Hides the pointer.</summary>
    public void HideTooltip() => GameObject.SetActive(false);

    protected override void OnCreate()
    {
        Instance = this;
        // The search starts at the parent, so this object's own rectangle is not taken; without a
        // parent the result is null.
        canvasRectTransform = Transform.Parent?.GameObject.GetComponentInParent<RectTransform>();
        backgroundRectTransform = GameObject.GetComponentInChildren<RectTransform>();
        FingerImage = GameObject.GetComponentInChildren<UIImage>();
        rectTransform = GetComponent<RectTransform>();
    }

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (FingerImage is not null)
            FingerImage.Enabled = guide;
        if (guide && rectTransform is not null)
        {
            // Undoes the canvas scale: at scale 1.5 a pointer x of 300 becomes 200. Without a
            // canvas rectangle the position is used unscaled.
            var scale = canvasRectTransform?.Transform.LocalScale.X ?? 1f;
            rectTransform.AnchoredPosition = input.PointerPosition / scale;
        }
        if (FingerImage is not null)
            FingerImage.SpriteName = input.PointerHeld ? touch : idle;
    }
}
