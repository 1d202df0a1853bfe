using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Vertex data for renderers: positions, normals, colours, up to <see cref="UvChannelCount"/>
/// texture-coordinate channels (channel 0 is the usual UV; channel 3 carries smoothed normals for
/// outlines) and one triangle list per sub-mesh (sub-mesh i is drawn with material i).
/// Triangles wind counter-clockwise as seen from their front. Every change bumps
/// <see cref="Version"/> so the host re-uploads only then. Getters of arrays return copies; the
/// <c>...Data</c> spans read without copying.
/// </summary>
public sealed class Mesh : EngineObject
{
    public const int UvChannelCount = 8;

    private static readonly Mesh?[] s_shared = new Mesh?[Enum.GetValues<PrimitiveKind>().Length];

    private readonly Vector3[]?[] _uvs = new Vector3[]?[UvChannelCount];
    private readonly List<int[]> _subMeshes = [[]];
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private AxisBox _bounds = AxisBox.Empty;

    public Mesh()
    {
    }

    /// <summary>A deep copy, for editing without touching the source.</summary>
    public Mesh(Mesh source)
    {
        Name = source.Name;
        Primitive = source.Primitive;
        _vertices = (Vector3[])source._vertices.Clone();
        _normals = (Vector3[])source._normals.Clone();
        _colors = (Color[])source._colors.Clone();
        for (var c = 0; c < UvChannelCount; c++)
            _uvs[c] = (Vector3[]?)source._uvs[c]?.Clone();
        _subMeshes.Clear();
        foreach (var triangles in source._subMeshes)
            _subMeshes.Add((int[])triangles.Clone());
        _bounds = source._bounds;
    }

    /// <summary>The shape this mesh was built as, or null for generated data (cleared when positions or triangles are replaced).</summary>
    public PrimitiveKind? Primitive { get; private set; }

    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            for (var s = 0; s < _subMeshes.Count; s++)
            {
                foreach (var index in _subMeshes[s])
                {
                    if (index >= value.Length)
                        throw new ArgumentException($"Sub-mesh {s} uses vertex {index}; set its triangles before removing vertices.", nameof(value));
                }
            }
            var resized = value.Length != _vertices.Length;
            _vertices = (Vector3[])value.Clone();
            if (resized)
                DropChannelsNotMatching();
            Primitive = null;
            RecalculateBounds();
        }
    }

    public ReadOnlySpan<Vector3> VertexData => _vertices;

    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set
        {
            _normals = CheckedCopy(value, nameof(Normals));
            Version++;
        }
    }

    public ReadOnlySpan<Vector3> NormalData => _normals;

    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set
        {
            _colors = CheckedCopy(value, nameof(Colors));
            Version++;
        }
    }

    public ReadOnlySpan<Color> ColorData => _colors;

    /// <summary>Texture coordinates of channel 0.</summary>
    public Vector2[] Uv
    {
        get
        {
            var data = GetUVData(0);
            var result = new Vector2[data.Length];
            for (var i = 0; i < data.Length; i++)
                result[i] = new Vector2(data[i].X, data[i].Y);
            return result;
        }
        set => SetUVs(0, value);
    }

    public bool HasUVs(int channel) => _uvs[CheckChannel(channel)] is not null;

    /// <summary>Channel data as 3D vectors (2D channels have Z = 0); empty when the channel is unset.</summary>
    public ReadOnlySpan<Vector3> GetUVData(int channel) => _uvs[CheckChannel(channel)];

    public void GetUVs(int channel, List<Vector3> into)
    {
        into.Clear();
        foreach (var uv in GetUVData(channel))
            into.Add(uv);
    }

    public void SetUVs(int channel, ReadOnlySpan<Vector2> uvs)
    {
        CheckChannel(channel);
        CheckLength(uvs.Length, "UV channel");
        var data = new Vector3[uvs.Length];
        for (var i = 0; i < uvs.Length; i++)
            data[i] = new Vector3(uvs[i], 0f);
        _uvs[channel] = uvs.Length == 0 ? null : data;
        Version++;
    }

    public void SetUVs(int channel, ReadOnlySpan<Vector3> uvs)
    {
        CheckChannel(channel);
        CheckLength(uvs.Length, "UV channel");
        _uvs[channel] = uvs.Length == 0 ? null : uvs.ToArray();
        Version++;
    }

    public void SetUVs(int channel, List<Vector3> uvs) => SetUVs(channel, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (_subMeshes.Count > value)
                _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < value)
                _subMeshes.Add([]);
            Version++;
        }
    }

    public int[] GetTriangles(int subMesh) => (int[])_subMeshes[CheckSubMesh(subMesh)].Clone();

    public ReadOnlySpan<int> GetTriangleData(int subMesh) => _subMeshes[CheckSubMesh(subMesh)];

    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh)
    {
        CheckSubMesh(subMesh);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"A triangle list needs a multiple of 3 indices, not {triangles.Length}.", nameof(triangles));
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentException($"Index {index} is outside the {_vertices.Length} vertices.", nameof(triangles));
        }
        _subMeshes[subMesh] = triangles.ToArray();
        Primitive = null;
        Version++;
    }

    /// <summary>All sub-meshes' triangles in order; setting makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            var total = 0;
            foreach (var t in _subMeshes)
                total += t.Length;
            var all = new int[total];
            var at = 0;
            foreach (var t in _subMeshes)
            {
                t.CopyTo(all, at);
                at += t.Length;
            }
            return all;
        }
        set
        {
            SubMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    /// <summary>Local-space bounds; kept up to date when positions are set.</summary>
    public AxisBox Bounds
    {
        get => _bounds;
        set
        {
            _bounds = value;
            Version++;
        }
    }

    public void RecalculateBounds() => Bounds = AxisBox.Around(_vertices);

    /// <summary>Area-weighted vertex normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var triangles in _subMeshes)
        {
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                var n = FaceNormal(_vertices[a], _vertices[b], _vertices[c]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        Version++;
    }

    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _colors = [];
        Array.Clear(_uvs);
        _subMeshes.Clear();
        _subMeshes.Add([]);
        Primitive = null;
        Bounds = AxisBox.Empty;
    }

    /// <summary>A new mesh of a built-in shape, free to edit.</summary>
    public static Mesh CreatePrimitive(PrimitiveKind kind)
    {
        var mesh = PrimitiveMeshes.Build(kind);
        mesh.Primitive = kind;
        return mesh;
    }

    /// <summary>The process-wide mesh of a built-in shape, shared so the host uploads it once. Copy it before editing.</summary>
    public static Mesh GetPrimitive(PrimitiveKind kind)
    {
        lock (s_shared)
            return s_shared[(int)kind] ??= CreatePrimitive(kind);
    }

    /// <summary>The front normal (not normalised) of a triangle wound counter-clockwise as seen from its front.</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);

    private void DropChannelsNotMatching()
    {
        if (_normals.Length != _vertices.Length) _normals = [];
        if (_colors.Length != _vertices.Length) _colors = [];
        for (var c = 0; c < UvChannelCount; c++)
        {
            if (_uvs[c] is { } uv && uv.Length != _vertices.Length)
                _uvs[c] = null;
        }
    }

    private T[] CheckedCopy<T>(T[] value, string what)
    {
        CheckLength(value.Length, what);
        return (T[])value.Clone();
    }

    private void CheckLength(int length, string what)
    {
        if (length != 0 && length != _vertices.Length)
            throw new ArgumentException($"{what} has {length} entries but the mesh has {_vertices.Length} vertices.");
    }

    private static int CheckChannel(int channel)
        => (uint)channel < UvChannelCount ? channel : throw new ArgumentOutOfRangeException(nameof(channel), channel, $"UV channels are 0 to {UvChannelCount - 1}.");

    private int CheckSubMesh(int subMesh)
        => (uint)subMesh < (uint)_subMeshes.Count ? subMesh : throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {_subMeshes.Count} sub-meshes.");
}
