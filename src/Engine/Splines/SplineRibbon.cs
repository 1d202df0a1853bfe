using System.Numerics;
using Engine.Rendering;

namespace Engine.Splines;

/// <summary>
/// Builds a flat strip of <see cref="Width"/> along a <see cref="SplinePath"/> into the mesh of the
/// <see cref="MeshRenderer"/> on its object (a track under a follower sharing the same spline).
/// The strip is rebuilt after the late hooks of a frame in which the spline or either transform changed.
/// </summary>
public sealed class SplineRibbon : Behaviour
{
    [NonSerialized] private Mesh? _mesh;
    [NonSerialized] private SplinePath? _builtFrom;
    [NonSerialized] private int _builtVersion = -1;
    [NonSerialized] private long _builtSplineTransform = -1;
    [NonSerialized] private long _builtOwnTransform = -1;

    public SplinePath? Spline { get; set; }

    public float Width { get; set; } = 1f;

    /// <summary>Cross-sections per world unit of length.</summary>
    public float SectionsPerUnit { get; set; } = 2f;

    /// <summary>How far texture v runs per world unit, for repeating sleepers or planks.</summary>
    public float TextureTiling { get; set; } = 1f;

    protected internal override void OnLateFrame()
    {
        var spline = Spline;
        if (!spline.Alive() || GetComponent<MeshRenderer>() is not { } renderer)
            return;
        if (spline == _builtFrom && spline!.Version == _builtVersion && spline.Transform.Version == _builtSplineTransform && Transform.Version == _builtOwnTransform && renderer.Mesh == _mesh)
            return;
        Build(spline!, renderer);
    }

    private void Build(SplinePath spline, MeshRenderer renderer)
    {
        _mesh ??= new Mesh { Name = Name + " ribbon" };
        var length = spline.Length;
        var sections = Math.Max(2, (int)MathF.Ceiling(length * SectionsPerUnit) + 1);
        var vertices = new Vector3[sections * 2];
        var normals = new Vector3[sections * 2];
        var uvs = new Vector2[sections * 2];
        var triangles = new int[(sections - 1) * 6];
        var toLocal = Transform.WorldToLocalMatrix;
        for (var i = 0; i < sections; i++)
        {
            var percent = (float)i / (sections - 1);
            var sample = spline.Evaluate(percent);
            var right = Vector3.Transform(Vector3.UnitX, sample.Rotation) * (Width * 0.5f);
            var up = Vector3.Transform(Vector3.UnitY, sample.Rotation);
            vertices[2 * i] = Vector3.Transform(sample.Position - right, toLocal);
            vertices[2 * i + 1] = Vector3.Transform(sample.Position + right, toLocal);
            normals[2 * i] = normals[2 * i + 1] = Vector3.Normalize(Vector3.TransformNormal(up, toLocal));
            var v = percent * length * TextureTiling;
            uvs[2 * i] = new Vector2(0f, v);
            uvs[2 * i + 1] = new Vector2(1f, v);
        }
        for (var i = 0; i < sections - 1; i++)
        {
            var (l0, r0, l1, r1) = (2 * i, 2 * i + 1, 2 * i + 2, 2 * i + 3);
            // Wound counter-clockwise as seen from above, so the strip faces up.
            var t = i * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (l0, r0, l1);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (r0, r1, l1);
        }
        _mesh.Clear();
        _mesh.Vertices = vertices;
        _mesh.Normals = normals;
        _mesh.Uv = uvs;
        _mesh.SetTriangles(triangles, 0);
        renderer.Mesh = _mesh;
        _builtFrom = spline;
        _builtVersion = spline.Version;
        _builtSplineTransform = spline.Transform.Version;
        _builtOwnTransform = Transform.Version;
    }
}
