using Engine;
using Engine.Rendering;

/// <summary>A designer's action: doubles the sub-meshes of the shared mesh on its own object, as <see cref="SetOutline"/> does.</summary>
public class EnableOutline : Behaviour
{
    public void DuplicateSubMesh()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Mesh is { } mesh)
            renderer.Mesh = SetOutline.Duplicate(mesh);
    }
}
