namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn with materials. Slot i of the material list draws sub-mesh i.
/// <see cref="SharedMaterial"/>/<see cref="SharedMaterials"/> are the assigned materials, possibly
/// used by other renderers too; <see cref="Material"/>/<see cref="Materials"/> hand out this
/// renderer's own copies, made on first read, so changing them leaves the shared ones alone.
/// Enabled renderers on active objects are listed in <see cref="RenderWorld"/>; subclasses that
/// override the enable hooks must call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    private readonly List<Material?> _materials = [];
    [NonSerialized] private bool[] _ownCopy = [];
    [NonSerialized] private ModuleRegistration<RenderWorld, Renderer> _registration;

    public bool CastShadow { get; set; } = true;

    public bool ReceiveShadow { get; set; } = true;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract AxisBox Bounds { get; }

    /// <summary>Whether a camera saw the bounds in the last frame's visibility pass.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Raised by the visibility pass when some camera starts seeing the renderer.</summary>
    [field: NonSerialized]
    public event Action<Renderer>? BecameVisible;

    [field: NonSerialized]
    public event Action<Renderer>? BecameInvisible;

    public int MaterialCount => _materials.Count;

    public Material? SharedMaterial
    {
        get => _materials.Count > 0 ? _materials[0] : null;
        set => Assign(0, value);
    }

    /// <summary>This renderer's own copy of slot 0, made on first read (named "… (Instance)"). Assigning puts the material in the slot; the next read copies it again.</summary>
    public Material? Material
    {
        get => OwnCopy(0);
        set => Assign(0, value);
    }

    /// <summary>A copy of the slot list; assigning replaces every slot.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set
        {
            _materials.Clear();
            _materials.AddRange(value);
            _ownCopy = new bool[value.Length];
        }
    }

    /// <summary>Own copies of every slot; assigning is the same as assigning <see cref="SharedMaterials"/>.</summary>
    public Material?[] Materials
    {
        get
        {
            var result = new Material?[_materials.Count];
            for (var i = 0; i < result.Length; i++)
                result[i] = OwnCopy(i);
            return result;
        }
        set => SharedMaterials = value;
    }

    /// <summary>Slot <paramref name="index"/> as it is now, without copying; the host reads this each frame.</summary>
    public Material? GetSharedMaterial(int index) => _materials[index];

    public void GetSharedMaterials(List<Material?> into)
    {
        into.Clear();
        into.AddRange(_materials);
    }

    public void AddMaterial(Material? material)
    {
        _materials.Add(material);
        Array.Resize(ref _ownCopy, _materials.Count);
    }

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable()
    {
        _registration.Unregister(this);
        SetVisible(false);
    }

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        Hooks.Raise(visible ? BecameVisible : BecameInvisible, this, visible ? nameof(BecameVisible) : nameof(BecameInvisible));
    }

    private Material? OwnCopy(int index)
    {
        if (index >= _materials.Count || _materials[index] is not { } shared)
            return null;
        if (_ownCopy.Length != _materials.Count)
            Array.Resize(ref _ownCopy, _materials.Count);
        if (_ownCopy[index])
            return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        _materials[index] = copy;
        _ownCopy[index] = true;
        return copy;
    }

    private void Assign(int index, Material? material)
    {
        if (index >= _materials.Count)
            _materials.Add(material);
        else
            _materials[index] = material;
        if (_ownCopy.Length != _materials.Count)
            Array.Resize(ref _ownCopy, _materials.Count);
        _ownCopy[index] = false;
    }
}
