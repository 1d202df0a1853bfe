using Engine;

/// <summary>Raises the outlines' refresh event once a frame, so all outlines apply their changes from one tick.</summary>
public class OutlineUpdater : Behaviour
{
    protected override void OnFrame() => Outline.NeedUpdate?.Invoke();
}
