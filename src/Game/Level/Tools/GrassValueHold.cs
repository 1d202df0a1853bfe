using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>
/// The grass material's cutting strength "_value" while saw blades are stopped. All blades share the
/// material, so the first blade to stop keeps the strength it had; the blades stopping after it get
/// that strength too instead of the 0 the first one set, and every blade restores the same value.
/// </summary>
internal sealed class GrassValueHold
{
    private static readonly ConditionalWeakTable<Material, GrassValueHold> s_holds = new();

    private float _kept;
    private bool _dimmed;

    /// <summary>Sets the strength to 0 at once and returns the strength from before any blade dimmed it.</summary>
    public static float Dim(Material material)
    {
        var hold = s_holds.GetOrCreateValue(material);
        var current = material.GetFloat(ShaderProperties.Value);
        // Anything but our own 0 is a fresh strength (an upgrade or a truck may have set it meanwhile).
        if (!hold._dimmed || current != 0f)
            hold._kept = current;
        hold._dimmed = true;
        material.SetFloat(ShaderProperties.Value, 0f);
        return hold._kept;
    }

    /// <summary>Sets the strength back to <paramref name="value"/> at once.</summary>
    public static void Restore(Material material, float value)
    {
        if (s_holds.TryGetValue(material, out var hold))
            hold._dimmed = false;
        material.SetFloat(ShaderProperties.Value, value);
    }
}
