using System.Numerics;
using Engine;
using Vorlane;

/// <summary>
/// Places a random number of boxes in the rectangle between <see cref="tr1"/> and <see cref="tr2"/>
/// (world space, at the height of <see cref="tr1"/>), each at least <see cref="dis"/> from the others,
/// and saves and restores where they stand and whether they are still whole.
/// </summary>
public class SpawnObject : Behaviour
{
    public const string PosKey = "_Pos";
    public const string ActiveKey = "_Active";

    /// <summary>Points drawn for one box before the rest are given up, so a crowded rectangle cannot hang the level.</summary>
    public const int MaxTries = 200;

    public Transform? tr1;
    public Transform? tr2;

    /// <summary>The template of a box, with its <see cref="Box"/>.</summary>
    public Box? prefab;

    /// <summary>The box count is a whole number from x up to but not including y.</summary>
    public Vector2 numRange;

    /// <summary>The smallest distance between two boxes.</summary>
    public float dis;

    /// <summary>This level's boxes, in creation order.</summary>
    public List<Box> boxes = [];

    public Transform? parent;

    public (float Min, float Max) X() => (MathF.Min(tr1!.Position.X, tr2!.Position.X), MathF.Max(tr1.Position.X, tr2.Position.X));

    public (float Min, float Max) Z() => (MathF.Min(tr1!.Position.Z, tr2!.Position.Z), MathF.Max(tr1.Position.Z, tr2.Position.Z));

    public void Generate()
    {
        boxes = [];
        var count = Rng.ContentRange((int)numRange.X, (int)numRange.Y);
        var (minX, maxX) = X();
        var (minZ, maxZ) = Z();
        for (var i = 0; i < count; i++)
        {
            if (!TryDraw(minX, maxX, minZ, maxZ, out var at))
            {
                Log.Warning($"{GameObject.Name}: placed {i} of {count} boxes; no free place {dis} apart after {MaxTries} tries.");
                return;
            }
            boxes.Add(Make(at));
        }
    }

    private bool TryDraw(float minX, float maxX, float minZ, float maxZ, out Vector3 at)
    {
        for (var t = 0; t < MaxTries; t++)
        {
            var x = Rng.ContentRange(minX, maxX);
            var z = Rng.ContentRange(minZ, maxZ);
            at = new Vector3(x, tr1!.Position.Y, z);
            if (FarFromAll(at))
                return true;
        }
        at = default;
        return false;
    }

    private bool FarFromAll(Vector3 at)
    {
        foreach (var box in boxes)
        {
            if (Vector3.Distance(box.Transform.Position, at) < dis)
                return false;
        }
        return true;
    }

    public void Save(string spawnName)
    {
        var positions = new Vector3[boxes.Count];
        var whole = new bool[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
        {
            positions[i] = boxes[i].Transform.Position;
            whole[i] = boxes[i].model is { } model && model.Alive() && model.ActiveSelf;
        }
        PrefsManager.SetVector3Array(spawnName + PosKey, positions);
        PrefsManager.SetBoolArray(spawnName + ActiveKey, whole);
    }

    /// <summary>Restores the boxes; a broken one comes back hidden as a whole. Too few flags raise <see cref="SpawnLoadException"/>.</summary>
    public void Load(string spawnName)
    {
        var positions = PrefsManager.GetVector3Array(spawnName + PosKey, null);
        var whole = PrefsManager.GetBoolArray(spawnName + ActiveKey, null);
        if (whole.Length < positions.Length)
            throw new SpawnLoadException($"{spawnName}: {whole.Length} flags for {positions.Length} boxes are saved.");
        boxes = [];
        for (var i = 0; i < positions.Length; i++)
        {
            var box = Make(positions[i]);
            boxes.Add(box);
            box.GameObject.SetActive(whole[i]);
        }
    }

    public void Clear(string spawnName)
    {
        PrefsManager.DeleteKey(spawnName + PosKey);
        PrefsManager.DeleteKey(spawnName + ActiveKey);
    }

    private Box Make(Vector3 at) => Instantiate(prefab!.GameObject, at, Quaternion.Identity, parent).GetComponent<Box>()!;
}
