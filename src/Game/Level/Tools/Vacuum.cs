using System.Collections;
using System.Numerics;
using Engine;
using Engine.Jobs;
using Engine.Particles;

/// <summary>
/// The blower's suction, on each phase model of the blower and on the vacuum truck. Every
/// <see cref="interval"/> it measures the distance from its mouth to every trash piece still lying in
/// the level (a parallel job), drags the pieces within <see cref="radius"/> towards the mouth, faster
/// the closer they are, and swallows into the trash bag those within <see cref="minRadius"/>.
/// </summary>
public partial class Vacuum : Behaviour
{
    /// <summary>The trash bag's list of pieces still lying in the level (the same list object).</summary>
    public List<Trush> trushes = [];
    /// <summary>Pull radius.</summary>
    public float radius;
    /// <summary>Designer-set: swallow radius.</summary>
    public float minRadius;
    /// <summary>Pull speed at the mouth, units per second.</summary>
    public float power;
    /// <summary>Designer-set: seconds between scans.</summary>
    public float interval;
    /// <summary>Designer-set: the mouth.</summary>
    public Transform? target;
    /// <summary>Designer-set: the suction effect.</summary>
    public ParticleSystem? part;
    /// <summary>Designer-set: this vacuum sits on the vacuum truck.</summary>
    public bool isCar;

    // The scan's buffers: kept between scans and grown when the level has more pieces, so scanning allocates nothing.
    [NonSerialized] private Vector3[] _points = [];
    [NonSerialized] private float[] _distances = [];

    private static TrushManager? Bag => TrushManager.instance.Alive() ? TrushManager.instance : null;

    /// <summary>Takes the pull radius and power of blower model <paramref name="level"/> at its step <paramref name="phase"/>, and becomes the bag's vacuum.</summary>
    public void Set(int level, int phase)
    {
        if (Bag is { } bag)
            bag.vacuum = this;
        if (!GManager.instance.Alive() || GManager.instance.data is not { } data)
            return;
        radius = data.windRadius.value[level].floaValues[phase];
        power = data.windForce.value[level].floaValues[phase];
    }

    /// <summary>A linear fall-off: <paramref name="maxValue"/> at distance 0, nothing at <paramref name="maxDis"/>.</summary>
    public float GetValue(float maxDis, float maxValue, float dis) => (1f - dis / maxDis) * maxValue;

    protected override void OnEnable()
    {
        var bag = Bag;
        if (!isCar && bag is not null)
        {
            bag.vacuum = this;
            if (!bag.isFull && part.Alive())
                part.Play();
        }
        if (bag?.balloon is { } balloon && balloon.Alive())
            balloon.GameObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(ScanRoutine());
        bag?.CheckFull();
    }

    private IEnumerator ScanRoutine()
    {
        yield return null;
        var bag = Bag;
        if (bag is null)
            yield break;
        trushes = bag.trushes;
        if (!isCar)
            bag.vacuum = this;
        bag.LoadBalloon();
        var timer = 0f;
        while (GameObject.ActiveInHierarchy)
        {
            timer += Time.DeltaTime;
            if (timer >= interval)
            {
                timer = 0f;
                if (bag.CanVacuum())
                    Scan(bag);
            }
            yield return null;
        }
    }

    /// <summary>One scan: pulls the pieces in reach and swallows those at the mouth.</summary>
    public void Scan(TrushManager bag)
    {
        var count = trushes.Count;
        if (count == 0 || target is null)
            return;
        if (_points.Length < count)
        {
            _points = new Vector3[count];
            _distances = new float[count];
        }
        for (var i = 0; i < count; i++)
            _points[i] = trushes[i].Transform.Position;
        var mouth = target.Position;
        var job = new JobStruct { thisPos = mouth, points = _points, distances = _distances };
        ParallelJobs.Run(job, count);

        var step = Time.DeltaTime * power;
        var removed = 0;
        for (var i = 0; i < trushes.Count;)
        {
            var d = _distances[i + removed];
            var piece = trushes[i];
            if (d < radius)
                piece.Transform.Position = MoveTowards(piece.Transform.Position, mouth, step * (1f - d / radius));
            if (d < minRadius)
            {
                piece.GameObject.SetActive(false);
                trushes.RemoveAt(i);
                removed++;
                bag.Remove();
                continue;
            }
            i++;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }
}
