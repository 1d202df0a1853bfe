using System.Collections;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;

/// <summary>
/// One grass field: a particle system whose resting particles are the blades. Once set up it fills
/// its area, stops emitting and adds its blades to the level's grass totals. Every blade the saw
/// touches is one cut: the level's count drops, a cut effect may play and a cut-grass item may fly
/// onto the player's stack. Blades that touch an object named "none" (the minecart's ground) are
/// only counted in <see cref="Cou"/>.
/// </summary>
public class GrassManager : Behaviour
{
    /// <summary>Objects of this name clear blades without cutting them.</summary>
    public const string NoCutName = "none";

    /// <summary>World height cut-grass items start their flight at.</summary>
    public const float CutItemHeight = 0.16f;

    private const float RateFactor = 1.5f;
    private const float GroundOnSeconds = 0.2f;
    private const float CountSeconds = 0.4f;

    /// <summary>Blades cleared by objects named "none"; the grass progress leaves them out of the field's total.</summary>
    public int Cou;

    /// <summary>The field's own particle system, taken when created.</summary>
    public ParticleSystem part = null!;

    /// <summary>The events of one contact call; made when the field is set up.</summary>
    public List<ParticleCollisionEvent>? collisionEvents;

    public GManager? gManager;

    /// <summary>Chance that a cut blade makes a cut-grass item: the designer's value, raised by half when created.</summary>
    public float rate;

    /// <summary>Designer-set chances of a cut effect per cut blade, by device tier.</summary>
    public float lowParticleRate;
    public float middleParticleRate;
    public float highParticleRate;

    /// <summary>The chance of a cut effect on this device.</summary>
    public float particleRate;

    /// <summary>The effect pool whose effects give the cut effects their colour.</summary>
    public Pooling? partPooling;

    /// <summary>The pool of cut-grass items.</summary>
    public Pooling? grassPooling;

    /// <summary>This field's copy of the level's cutter template.</summary>
    public Transform? cutter;

    /// <summary>The next slot of the cut-effect pool within one contact call.</summary>
    public int grassPartIndex;

    /// <summary>Runs after every cut blade.</summary>
    public Action? onCut;

    protected override void OnCreate()
    {
        part = GetComponent<ParticleSystem>()!;
        rate *= RateFactor;
    }

    /// <summary>Sets the field up for the level: hides it below its device tier, else starts the fill and registers it.</summary>
    public void Init()
    {
        gManager = GManager.instance;
        var levelData = LevelData.instance;
        if (levelData.Alive() && levelData.cutter.Alive())
            cutter = Instantiate(levelData.cutter);

        var tier = gManager.deviceType.deviceType;
        if (GetComponent<SetActiveByDevice>() is { } marker && marker.CanDisable(tier))
        {
            GameObject.SetActive(false);
            return;
        }

        particleRate = tier switch
        {
            DeviceManager.DeviceType.LowEnd => lowParticleRate,
            DeviceManager.DeviceType.MiddleEnd => middleParticleRate,
            _ => highParticleRate,
        };
        StartRoutine(InitWait());
        if (levelData.Alive())
        {
            levelData.partRend.Add(GetComponent<ParticleRenderer>()!);
            levelData.particle.Add(part);
        }
        collisionEvents = [];

        var orange = PlayerData.intData[GManager.LevelKey, 0] == 2 && ABManager.AbValue != ABManager.ABValue.Default;
        partPooling = orange ? gManager.poolings.orangePart : gManager.poolings.greenPart;
        grassPooling = orange ? gManager.poolings.grasOrangeCut : gManager.poolings.grasGreenCut;
    }

    /// <summary>Waits for the field to fill, stops its emission, clears the minecart's track and counts the blades.</summary>
    public IEnumerator InitWait()
    {
        while (part.ParticleCount < part.Main.MaxParticles)
            yield return null;
        part.Emission.RateOverTime = 0f;
        this.Wait(GroundOnSeconds, SwitchGroundOn);
        this.Wait(CountSeconds, SwitchGroundOffAndCount);
    }

    protected override void OnParticleCollision(GameObject other)
    {
        // A field that was never set up has nowhere to send its cuts.
        if (collisionEvents is null || gManager is null)
            return;
        var count = part.GetCollisionEvents(other, collisionEvents);
        grassPartIndex = 0;
        var clearsOnly = other.Name == NoCutName;
        for (var i = 0; i < count; i++)
        {
            if (clearsOnly)
            {
                Cou++;
                continue;
            }
            CollGrass(collisionEvents[i].Intersection);
            gManager.CutGrass();
            onCut?.Invoke();
        }
    }

    /// <summary>The cut effect and the cut-grass item of one cut blade at <paramref name="point"/>.</summary>
    public void CollGrass(Vector3 point)
    {
        var effectRoll = Rng.Value;
        var colorSource = partPooling.Alive() ? partPooling.GetPoolingObject<ParticleSystem>() : null;
        if (effectRoll < particleRate)
        {
            var effect = gManager!.part.Get(grassPartIndex);
            grassPartIndex++;
            effect.Transform.Position = point;
            if (colorSource is not null)
                effect.ColorOverLifetime.Color = colorSource.ColorOverLifetime.Color;
            effect.Play();
        }

        var itemRoll = Rng.Value;
        if (itemRoll < rate && grassPooling.Alive())
        {
            var item = grassPooling.GetPoolingObject<CuttedGrass>();
            item.Transform.Rotation = Euler.ToQuaternion(0f, Rng.Range(0, 360), 0f);
            item.Transform.Position = new Vector3(point.X, CutItemHeight, point.Z);
            item.Transform.SetParent(gManager!.Transform);
            item.PickUp();
        }
    }

    private static void SwitchGroundOn() => SetGroundCollider(true);

    private void SwitchGroundOffAndCount()
    {
        SetGroundCollider(false);
        var blades = part.ParticleCount;
        if (LevelData.instance.Alive())
        {
            LevelData.instance.totalGrass += blades;
            LevelData.instance.currentGrass += blades;
        }
    }

    /// <summary>Levels without a minecart have no ground to switch.</summary>
    private static void SetGroundCollider(bool enabled)
    {
        if (Minecart.instance.Alive() && Minecart.instance.ground.Alive()
            && Minecart.instance.ground.GetComponent<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}
