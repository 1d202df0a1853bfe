using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>The shader-ready state of each material, kept for as long as the material lives.</summary>
internal sealed class MaterialStates
{
    private readonly ConditionalWeakTable<Material, MaterialState> _states = [];
    private readonly MaterialState _default = new();

    /// <summary>Plain white, for renderers without a material.</summary>
    public MaterialState Default => _default;

    public MaterialState Get(Material? material)
    {
        if (material is null)
            return _default;
        if (!_states.TryGetValue(material, out var state))
        {
            state = new MaterialState();
            _states.Add(material, state);
        }
        state.Refresh(material);
        return state;
    }
}
