/*
 * Two private material copies per component are appended to the renderers found under its object,
 * and the meshes are prepared to be drawn by them. OnCreate collects the renderers, copies the
 * materials and prepares the meshes, all of which OnEnable relies on when it appends the materials
 * and subscribes to NeedUpdate; OnDisable reverses those two steps. Property setters only raise
 * needsUpdate, and SetUpdate later writes the values to the materials. Mesh preparation changes
 * the mesh itself, so registeredMeshes is shared by all outlines to keep it to one pass per mesh.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// A coloured outline around every mesh under its object: while enabled, each renderer draws two more
/// materials, a mask and a fill that pushes the surface out along smoothed normals kept in texture
/// channel 3. Colour, width and mode reach the materials only when the scene's
/// <see cref="OutlineUpdater"/> raises <see cref="NeedUpdate"/>, at most once a frame.
/// </summary>
public partial class Outline : Behaviour
{
    public const string MaskResource = "Materials/OutlineMask";
    public const string FillResource = "Materials/OutlineFill";
    public const string ColorProperty = ShaderProperties.OutlineColor;
    public const string ZTestProperty = ShaderProperties.ZTest;
    public const string WidthProperty = ShaderProperties.OutlineWidth;
    private const int SmoothNormalChannel = 3;

    /// <summary>Meshes whose smoothed normals and combined sub-mesh are written already, for the whole process.</summary>
    private static readonly HashSet<Mesh> registeredMeshes = [];

    /// <summary>The refresh event; every enabled outline listens.</summary>
    public static Action? NeedUpdate;

    public Mode outlineMode = Mode.OutlineAll;
    public Color outlineColor = Color.White;
    public float outlineWidth = 2f;
    public bool precomputeOutline;
    /// <summary>
    /// Pairs with bakeValues by index: entry i there holds the smoothed normals of mesh i here, so
    /// the two lists must grow and clear together.
    /// </summary>
    public List<Mesh> bakeKeys = [];
    public List<ListVector3> bakeValues = [];

    [NonSerialized] public Renderer[] renderers = [];
    [NonSerialized] public Material? outlineMaskMaterial;
    [NonSerialized] public Material? outlineFillMaterial;
    /// <summary>
    /// Raised by the property setters, OnCreate and OnValidate; writing a field such as
    /// outlineColor directly does not raise it, so that change waits for the next raise.
    /// </summary>
    [NonSerialized] public bool needsUpdate;
    [NonSerialized] private readonly Action _setUpdate;

    public Outline() => _setUpdate = SetUpdate;

    public Mode OutlineMode
    {
        get => outlineMode;
        set
        {
            outlineMode = value;
            needsUpdate = true;
        }
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set
        {
            outlineColor = value;
            needsUpdate = true;
        }
    }

    public float OutlineWidth
    {
        get => outlineWidth;
        set
        {
            outlineWidth = value;
            needsUpdate = true;
        }
    }

    /// <summary>Forgets every processed mesh and listener, as in a fresh process.</summary>
    internal static void ResetStatics()
    {
        registeredMeshes.Clear();
        NeedUpdate = null;
    }

    /// <summary>Applies a pending change to the two materials.</summary>
    public void SetUpdate()
    {
        if (!needsUpdate)
            return;
        needsUpdate = false;
        UpdateMaterialProperties();
    }

    /// <summary>The editor's validation step: bakes the smoothed normals or drops a stale bake.</summary>
    public void OnValidate()
    {
        needsUpdate = true;
        // A bake is dropped when baking is off but data remains, or when the lists no longer pair
        // up. With 3 keys and 2 values both lists empty, and the next check bakes again if baking
        // is on.
        if ((!precomputeOutline && bakeKeys.Count != 0) || bakeKeys.Count != bakeValues.Count)
        {
            bakeKeys.Clear();
            bakeValues.Clear();
        }
        if (precomputeOutline && bakeKeys.Count == 0)
            Bake();
    }

    protected override void OnCreate()
    {
        GetRenderer();
        outlineMaskMaterial = Copy(MaskResource, "OutlineMask (Instance)");
        outlineFillMaterial = Copy(FillResource, "OutlineFill (Instance)");
        LoadSmoothNormals();
        // Makes the first NeedUpdate after enabling write this component's values over those
        // copied from the material resources.
        needsUpdate = true;
    }

    protected override void OnEnable()
    {
        foreach (var renderer in renderers)
        {
            // The array was filled once at creation, so a renderer may have been destroyed since.
            if (!renderer.Alive())
                continue;
            // Own materials keep their places and the pair goes last: [m0, m1] becomes [m0, m1,
            // mask, fill].
            var materials = new List<Material?>(renderer.SharedMaterials) { outlineMaskMaterial, outlineFillMaterial };
            renderer.Materials = [.. materials];
        }
        NeedUpdate += _setUpdate;
    }

    protected override void OnDisable()
    {
        NeedUpdate -= _setUpdate;
        foreach (var renderer in renderers)
        {
            if (!renderer.Alive())
                continue;
            var materials = new List<Material?>(renderer.SharedMaterials);
            materials.Remove(outlineMaskMaterial);
            materials.Remove(outlineFillMaterial);
            renderer.Materials = [.. materials];
        }
    }

    protected override void OnDestroy()
    {
        Destroy(outlineMaskMaterial);
        Destroy(outlineFillMaterial);
    }

    /// <summary>
    /// A copy per component lets each outline have its own colour, width and mode; OnDestroy must
    /// release it.
    /// </summary>
    private static Material Copy(string resource, string name) => new(GameResources.LoadMaterial(resource)) { Name = name };

    private void GetRenderer()
    {
        var found = GameObject.GetComponentsInChildren<Renderer>();
        renderers = [.. found.Where(r => r.GameObject.GetComponent<ParticleRenderer>() is null)];
    }

    private void LoadSmoothNormals()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            // Add returns false for a mesh already handled, such as one shared by two renderers.
            // Without this check a second pass would append yet another combined sub-mesh.
            if (renderer.Mesh is not { } mesh || !registeredMeshes.Add(mesh))
                continue;
            // Baked normals are used when the mesh has an entry; otherwise they are computed now.
            var index = bakeKeys.IndexOf(mesh);
            var normals = index >= 0 ? bakeValues[index].data : SmoothNormals(mesh);
            mesh.SetUVs(SmoothNormalChannel, normals);
            CombineSubmeshes(mesh, renderer.SharedMaterials);
        }
    }

    private void Bake()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || bakeKeys.Contains(mesh))
                continue;
            bakeKeys.Add(mesh);
            bakeValues.Add(new ListVector3 { data = SmoothNormals(mesh) });
        }
    }

    /// <summary>Each vertex's normal averaged with every vertex at the same position, so a hard edge does not split the outline.</summary>
    private static List<Vector3> SmoothNormals(Mesh mesh)
    {
        var vertices = mesh.VertexData;
        var result = new List<Vector3>(mesh.NormalData.ToArray());
        var groups = new Dictionary<Vector3, List<int>>();
        for (var i = 0; i < vertices.Length; i++)
        {
            // Grouping needs exactly equal positions; vertices a rounding error apart stay in
            // separate groups.
            if (!groups.TryGetValue(vertices[i], out var group))
                groups[vertices[i]] = group = [];
            group.Add(i);
        }
        foreach (var group in groups.Values)
        {
            // A vertex alone at its position keeps its own normal.
            if (group.Count < 2)
                continue;
            var sum = Vector3.Zero;
            foreach (var i in group)
                sum += result[i];
            var length = sum.Length();
            // Normals (1,0,0) and (0,1,0) sum to (1,1,0), length about 1.414, giving
            // (0.707,0.707,0). Opposite normals cancel out, and the zero vector then avoids
            // dividing by nearly zero.
            var smooth = length > 0.00001f ? sum / length : Vector3.Zero;
            foreach (var i in group)
                result[i] = smooth;
        }
        return result;
    }

    /// <summary>Adds one sub-mesh of every triangle, which the appended outline materials draw.</summary>
    private static void CombineSubmeshes(Mesh mesh, Material?[] materials)
    {
        // A single sub-mesh already holds every triangle. With 2 sub-meshes and 2 materials the
        // count becomes 3, and index 2 receives the full list.
        if (mesh.SubMeshCount == 1 || mesh.SubMeshCount > materials.Length)
            return;
        var all = mesh.Triangles;
        mesh.SubMeshCount++;
        mesh.SetTriangles(all, mesh.SubMeshCount - 1);
    }

    private void UpdateMaterialProperties()
    {
        var mask = outlineMaskMaterial!;
        var fill = outlineFillMaterial!;
        fill.SetColor(ColorProperty, outlineColor);
        // The fill's depth test picks where the outline shows: LessEqual on visible parts, Greater
        // on covered ones, Always on both. SilhouetteOnly uses width 0, so the fill is not pushed
        // outwards.
        var (maskTest, fillTest, width) = outlineMode switch
        {
            Mode.OutlineAll => (DepthTest.Always, DepthTest.Always, outlineWidth),
            Mode.OutlineVisible => (DepthTest.Always, DepthTest.LessEqual, outlineWidth),
            Mode.OutlineHidden => (DepthTest.Always, DepthTest.Greater, outlineWidth),
            Mode.OutlineAndSilhouette => (DepthTest.LessEqual, DepthTest.Always, outlineWidth),
            Mode.SilhouetteOnly => (DepthTest.LessEqual, DepthTest.Greater, 0f),
            _ => (-1, -1, 0f),
        };
        // An undefined mode leaves the previous depth tests and width in place, though the colour
        // has already been written.
        if (maskTest < 0)
            return;
        mask.SetFloat(ZTestProperty, maskTest);
        fill.SetFloat(ZTestProperty, fillTest);
        fill.SetFloat(WidthProperty, width);
    }
}
