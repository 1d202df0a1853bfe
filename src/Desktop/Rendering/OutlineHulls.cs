using System.Numerics;
using Mesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// The shells outlines are drawn with: a mesh pushed out along the smoothed normals its outline keeps in
/// texture channel 3 (its own normals when it has none), turned inside out so that only its far side
/// shows around the object. Made once per mesh version and width.
/// </summary>
internal sealed class OutlineHulls
{
    /// <summary>World units of shell per unit of outline width.</summary>
    public const float UnitsPerWidth = 0.02f;
    private const int SmoothNormalChannel = 3;

    private readonly Dictionary<Mesh, (int Version, float Width, Mesh Hull)> _hulls = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _gone = [];

    public Mesh Get(Mesh source, float width)
    {
        if (_hulls.TryGetValue(source, out var entry) && entry.Version == source.Version && entry.Width == width)
            return entry.Hull;
        var hull = Build(source, width * UnitsPerWidth);
        _hulls[source] = (source.Version, width, hull);
        return hull;
    }

    /// <summary>Forgets the shells of destroyed meshes.</summary>
    public void Sweep()
    {
        foreach (var source in _hulls.Keys)
        {
            if (!source.IsAlive)
                _gone.Add(source);
        }
        foreach (var source in _gone)
            _hulls.Remove(source);
        _gone.Clear();
    }

    private static Mesh Build(Mesh source, float offset)
    {
        var vertices = source.Vertices;
        var directions = source.HasUVs(SmoothNormalChannel) ? source.GetUVData(SmoothNormalChannel).ToArray() : source.Normals;
        for (var i = 0; i < vertices.Length && i < directions.Length; i++)
            vertices[i] += directions[i] * offset;
        var triangles = source.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
            (triangles[t + 1], triangles[t + 2]) = (triangles[t + 2], triangles[t + 1]);
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < normals.Length && i < directions.Length; i++)
            normals[i] = directions[i];
        var hull = new Mesh { Name = source.Name + " (outline)" };
        hull.Vertices = vertices;
        hull.Normals = normals;
        hull.Triangles = triangles;
        return hull;
    }
}
