using Engine;
using Engine.Rendering;

/// <summary>The first time its ground comes into view, grows one random decoration at a random spot on it.</summary>
public class MapTree : Behaviour
{
    public bool isVisible;
    /// <summary>How far from the centre, along x and z, the decoration may stand.</summary>
    public float value = 1f;

    [NonSerialized] private Renderer? _renderer;
    [NonSerialized] private readonly Action<Renderer> _seen;

    public MapTree() => _seen = Seen;

    protected override void OnStart()
    {
        isVisible = false;
        _renderer = GetComponent<Renderer>();
        if (_renderer is not null)
            _renderer.BecameVisible += _seen;
    }

    protected override void OnDestroy()
    {
        if (_renderer is not null)
            _renderer.BecameVisible -= _seen;
    }

    private void Seen(Renderer _)
    {
        if (isVisible || Transform.ChildCount == 0)
            return;
        isVisible = true;
        var child = Transform.GetChild(Rng.Range(0, Transform.ChildCount));
        child.LocalPosition = new System.Numerics.Vector3(Rng.Range(-value, value), child.LocalPosition.Y, Rng.Range(-value, value));
        child.GameObject.SetActive(true);
    }
}
