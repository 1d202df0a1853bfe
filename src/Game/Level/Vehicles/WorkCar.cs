using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A work truck: the bigger version of one tool on wheels. Riding it, the player takes the truck's
/// tool state, the truck's tool parts run and the carried stacks use the truck's slots; parked, its
/// parts are off and its name label shows. The blower truck also raises its bag top with the load.
/// </summary>
public class WorkCar : Behaviour
{
    public ToolType toolType;

    /// <summary>Where the player sits.</summary>
    public Transform? pos;

    /// <summary>The parent of the truck's stack slots.</summary>
    public Transform? stacks;

    /// <summary>The cut radius and value the mower truck gives the grass while ridden.</summary>
    public float radius;
    public float value;

    /// <summary>The saws the mower truck cuts with.</summary>
    public Cutter[] cutter = [];

    /// <summary>The washer truck's jet.</summary>
    public GameObject? water;

    /// <summary>The blower truck's blower.</summary>
    public Vacuum? vacuum;

    /// <summary>The blower truck's bag top, raised between the local heights <see cref="dis"/> (empty, full) as the bag fills to <see cref="maxNum"/>.</summary>
    public Transform? topHead;
    public Vector2 dis;
    public int maxNum = 1;

    /// <summary>The blower truck's bag: trash or leaves by the level.</summary>
    public Material? trushMat;
    public Material? leafMat;
    public Renderer? rend;

    /// <summary>The wheels, turned about their own z axis while the truck moves.</summary>
    public Transform[] wheel = [];
    public float wheelSpeed;

    public Collider? triggerCollider;

    /// <summary>The truck's name label, shown while parked.</summary>
    public GameObject? carName;

    /// <summary>The point whose distance to the player picks the nearest truck.</summary>
    public Transform? pointer;

    /// <summary>Puts the truck back onto its parking slot.</summary>
    public Action? OnDefault;

    /// <summary>The player mounts the truck and takes its tool.</summary>
    public void Ride()
    {
        if (Player.instance.Alive())
            Player.instance.RideCar(this);
        TakeTool();
        OnStackChange(false);
        carName!.SetActive(false);
        Set();
    }

    // The truck's tool becomes the current state without moving the spot: its action is empty.
    private void TakeTool()
    {
        var holder = GManager.instance;
        if (!holder.Alive())
            return;
        holder.currentState?.OnExit();
        var state = toolType switch
        {
            ToolType.Grass => holder.grassState,
            ToolType.Water => holder.waterState,
            ToolType.Wind => holder.windState,
            _ => holder.scrapeState,
        };
        holder.currentState = state;
        state?.ARide(null);
    }

    /// <summary>The tool parts run.</summary>
    public void Set()
    {
        switch (toolType)
        {
            case ToolType.Wind:
                if (!vacuum.Alive())
                    break;
                vacuum.GameObject.SetActive(true);
                if (rend.Alive())
                    rend.SharedMaterial = GameLevel.instance.Alive() && GameLevel.instance.isTrushLeaf ? leafMat : trushMat;
                if (vacuum.part.Alive())
                    vacuum.part.Play();
                break;
            case ToolType.Water:
                water?.SetActive(true);
                break;
            case ToolType.Grass:
                SetSaws(true);
                break;
        }
    }

    /// <summary>The tool parts stop and the name label shows.</summary>
    public void Off()
    {
        carName!.SetActive(true);
        switch (toolType)
        {
            case ToolType.Wind:
                if (vacuum.Alive())
                    vacuum.GameObject.SetActive(false);
                break;
            case ToolType.Water:
                water?.SetActive(false);
                break;
            case ToolType.Grass:
                SetSaws(false);
                break;
        }
    }

    private void SetSaws(bool on)
    {
        foreach (var saw in cutter)
        {
            if (!saw.Alive())
                continue;
            saw.Enabled = on;
            var collider = saw.GetComponent<Collider>();
            if (collider?.AttachedRigidbody is { } body)
            {
                if (on)
                    body.WakeUp();
                else
                    body.Sleep();
            }
            if (collider is not null)
                collider.Enabled = on;
            // A parked mower does not throw clippings.
            if (saw.GetComponentInChildren<ParticleSystem>() is { } spray)
            {
                if (on)
                    spray.Play();
                else
                    spray.Stop();
            }
        }
    }

    /// <summary>The blower truck's bag top follows the bag's load; <paramref name="empty"/> lowers it fully.</summary>
    public void OnStackChange(bool empty)
    {
        if (toolType != ToolType.Wind || !topHead.Alive())
            return;
        var bag = TrushManager.instance;
        var n = empty || !bag.Alive() ? 0 : bag.currentStack;
        var t = Math.Clamp((float)n / maxNum, 0f, 1f);
        var local = topHead.LocalPosition;
        topHead.LocalPosition = local with { Y = dis.X + t * (dis.Y - dis.X) };
    }

    /// <summary>The truck moved a physics step: its wheels turn.</summary>
    public void OnWheel()
    {
        var angle = wheelSpeed * Time.DeltaTime;
        foreach (var w in wheel)
        {
            if (w.Alive())
                w.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));
        }
    }
}
