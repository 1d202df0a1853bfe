/*
 * Compares the player's distance with the designer's limit every frame and, when the side changes,
 * turns the lid and tells MultiplierManager to appear or disappear. CheckAvailable separately sets
 * the materials and the particles. The two meet in _isOpen and _available: particles start once
 * the chest is both open and available, whichever comes second.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>The treasure chest: it opens when the player comes near and offers the boost manager's lasting choices.</summary>
public class Chest : Behaviour
{
    /// <summary>The lid's x angle while closed.</summary>
    public const float ClosedAngle = 112.518f;
    public const float LidSeconds = 0.5f;

    public Renderer? chest;
    public Renderer? chestTop;
    public Renderer? gold;
    public Material? activeMat;
    public Material? passiveMat;
    public Material? goldActiveMat;
    public Material? goldPassiveMat;
    public bool _isOpen;

    /// <summary>Designer-set: the player opens the chest within this distance.</summary>
    public float distance;

    /// <summary>Designer-set: the lid, turned about its x axis.</summary>
    public Transform? top;
    public ParticleSystem? particle;

    [NonSerialized] private bool _available;

    protected override void OnStart() => SetLid(ClosedAngle);

    protected override void OnFrame()
    {
        // Without a live player the chest keeps its present state.
        if (!Player.instance.Alive())
            return;
        // Strictly less: at exactly the set distance the chest closes.
        if (Vector3.Distance(Player.instance.Transform.Position, Transform.Position) < distance)
            Open();
        else
            Close();
    }

    private void Open()
    {
        // OnFrame calls this on every frame in range; the guard lets the lid and the choices start
        // once per visit.
        if (_isOpen)
            return;
        _isOpen = true;
        top!.TweenLocalRotate(Vector3.Zero, LidSeconds).SetTarget(this);
        MultiplierManager.Instance.Appear();
        if (_available)
            particle?.Play();
    }

    private void Close()
    {
        if (!_isOpen)
            return;
        _isOpen = false;
        top!.TweenLocalRotate(new Vector3(ClosedAngle, 0f, 0f), LidSeconds).SetTarget(this);
        MultiplierManager.Instance.Disappear();
    }

    private void SetLid(float angle) => top?.LocalEulerAngles = new Vector3(angle, 0f, 0f);

    public void CheckAvailable(bool value)
    {
        _available = value;
        SetLook(chest, value ? activeMat : passiveMat);
        SetLook(chestTop, value ? activeMat : passiveMat);
        SetLook(gold, value ? goldActiveMat : goldPassiveMat);
        // A closed chest changes only its materials; Open starts the particles later from
        // _available.
        if (!_isOpen || particle is null)
            return;
        if (value)
            particle.Play();
        else
            particle.Stop();
    }

    private static void SetLook(Renderer? renderer, Material? material)
    {
        // A missing material leaves the renderer's present look.
        if (renderer is not null && material is not null)
            renderer.SharedMaterial = material;
    }
}
