/*
 * Supplies a mesh and its world-space box, recomputing the box only when the mesh or the transform
 * has changed.
 */
namespace Engine.Rendering;

/// <summary>Draws a <see cref="Mesh"/> with the object's world transform.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] private AxisBox _bounds;
    [NonSerialized] private Mesh? _boundsMesh;
    [NonSerialized] private int _boundsMeshVersion = -1;
    [NonSerialized] private long _boundsTransformVersion = -1;

    public Mesh? Mesh { get; set; }

    public override AxisBox Bounds
    {
        get
        {
            var mesh = Mesh;
            // Without a mesh the box shrinks to a point at the object's position.
            if (mesh is null)
                return new AxisBox(Transform.Position, Transform.Position);
            var t = Transform;
            // The reference is compared as well as the version, because two different meshes can
            // have the same version number.
            if (mesh != _boundsMesh || mesh.Version != _boundsMeshVersion || t.Version != _boundsTransformVersion)
            {
                _bounds = mesh.Bounds.Transform(t.WorldMatrix);
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
                _boundsTransformVersion = t.Version;
            }
            return _bounds;
        }
    }
}
