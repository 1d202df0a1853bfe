using Engine;

/// <summary>A tool's progress bar in the HUD. Filled in with the progress bars; until then it reads empty.</summary>
public class ProgressBae : Behaviour
{
    /// <summary>The fill, 0..1.</summary>
    public float Get() => 0f;

    /// <summary>The bar is full.</summary>
    public bool IsComplete() => false;
}
