using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// What there is to draw: the enabled renderers, texts and lights on active objects, kept as
/// they enable and disable so the host reads them each frame without searching the scenes.
/// The spans are views of live lists: read them between frames, do not hold them across one.
/// Order is not meaningful (removal swaps the last entry in).
/// </summary>
public sealed class RenderWorld : EngineModule, IComponentList<Renderer>, IComponentList<WorldText>, IComponentList<DirectionalLight>
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<WorldText> _texts = [];
    private readonly List<DirectionalLight> _lights = [];

    /// <summary>Every enabled renderer, of any kind (particle renderers included when they register).</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    public ReadOnlySpan<MeshRenderer> MeshRenderers => CollectionsMarshal.AsSpan(_meshes);

    public ReadOnlySpan<LineRenderer> LineRenderers => CollectionsMarshal.AsSpan(_lines);

    public ReadOnlySpan<WorldText> Texts => CollectionsMarshal.AsSpan(_texts);

    public ReadOnlySpan<DirectionalLight> Lights => CollectionsMarshal.AsSpan(_lights);

    /// <summary>The first enabled light, which also gives the ambient colour; null in the dark.</summary>
    public DirectionalLight? MainLight => _lights.Count > 0 ? _lights[0] : null;

    protected override void Attach(EngineHost host)
    {
    }

    void IComponentList<Renderer>.Add(Renderer renderer)
    {
        _renderers.Add(renderer);
        switch (renderer)
        {
            case MeshRenderer mesh: _meshes.Add(mesh); break;
            case LineRenderer line: _lines.Add(line); break;
        }
    }

    void IComponentList<Renderer>.Remove(Renderer renderer)
    {
        SwapRemove(_renderers, renderer);
        switch (renderer)
        {
            case MeshRenderer mesh: SwapRemove(_meshes, mesh); break;
            case LineRenderer line: SwapRemove(_lines, line); break;
        }
    }

    void IComponentList<WorldText>.Add(WorldText text) => _texts.Add(text);

    void IComponentList<WorldText>.Remove(WorldText text) => SwapRemove(_texts, text);

    // Lights keep their order so the main light does not jump when another one toggles.
    void IComponentList<DirectionalLight>.Add(DirectionalLight light) => _lights.Add(light);

    void IComponentList<DirectionalLight>.Remove(DirectionalLight light) => _lights.Remove(light);

    private static void SwapRemove<T>(List<T> list, T item) where T : class
    {
        var i = list.LastIndexOf(item);
        if (i < 0)
            return;
        var last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }
}
