using System.Numerics;
using Engine;
using Vorlane;

/// <summary>
/// Places <see cref="num"/> dirt pieces at random in the rectangle between <see cref="target1"/> and
/// <see cref="target2"/> (their local positions, under <see cref="trashParent"/>), and saves and
/// restores whether each lies there, its variant, place and turn.
/// </summary>
public class SpawnTrash : Behaviour
{
    public const string SpawnKey = "_Spawn";
    public const string IndexKey = "_Index";
    public const string PosKey = "_Pos";
    public const string RotKey = "_Rot";

    public Transform? target1;
    public Transform? target2;
    public int num;

    /// <summary>The template of a piece, with its <see cref="DirtObject"/>.</summary>
    public DirtObject? obj;

    public Transform? trashParent;

    /// <summary>This level's pieces, in creation order.</summary>
    public List<DirtObject> dirt = [];

    public void Generate()
    {
        dirt = [];
        for (var i = 0; i < num; i++)
        {
            var piece = Make();
            var a = target1!.LocalPosition;
            var b = target2!.LocalPosition;
            var x = Rng.ContentRange(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
            var z = Rng.ContentRange(MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
            piece.Transform.LocalPosition = new Vector3(x, a.Y, z);
            piece.Transform.Rotation = Euler.ToQuaternion(0f, Rng.ContentRange(0f, 360f), 0f);
            dirt.Add(piece);
        }
        foreach (var piece in dirt)
            piece.Generate();
    }

    public void Save(string spawnName)
    {
        var alive = new bool[dirt.Count];
        var index = new int[dirt.Count];
        var positions = new Vector3[dirt.Count];
        var angles = new Vector3[dirt.Count];
        for (var i = 0; i < dirt.Count; i++)
        {
            var piece = dirt[i];
            alive[i] = piece.alive;
            index[i] = piece.mySelectedIndex;
            positions[i] = piece.Transform.LocalPosition;
            angles[i] = piece.Transform.LocalEulerAngles;
        }
        PrefsManager.SetBoolArray(spawnName + SpawnKey, alive);
        PrefsManager.SetIntArray(spawnName + IndexKey, index);
        PrefsManager.SetVector3Array(spawnName + PosKey, positions);
        PrefsManager.SetVector3Array(spawnName + RotKey, angles);
    }

    /// <summary>
    /// Restores the pieces. Arrays shorter than <see cref="num"/> raise <see cref="SpawnLoadException"/>
    /// and a malformed number a read error; either way no piece is left behind.
    /// </summary>
    public void Load(string spawnName)
    {
        // Read first: a failing load then has made nothing that could be left lying outside the list.
        var alive = PrefsManager.GetBoolArray(spawnName + SpawnKey, null);
        var index = PrefsManager.GetIntArray(spawnName + IndexKey, null);
        var positions = PrefsManager.GetVector3Array(spawnName + PosKey, null);
        var angles = PrefsManager.GetVector3Array(spawnName + RotKey, null);
        var stored = Math.Min(Math.Min(alive.Length, index.Length), Math.Min(positions.Length, angles.Length));
        if (stored < num)
            throw new SpawnLoadException($"{spawnName}: {stored} of {num} dirt pieces are saved.");
        dirt = [];
        for (var i = 0; i < num; i++)
        {
            var piece = Make();
            dirt.Add(piece);
            piece.Load(alive[i], index[i]);
            piece.Transform.LocalPosition = positions[i];
            piece.Transform.LocalEulerAngles = angles[i];
        }
    }

    public void Clear(string spawnName)
    {
        PrefsManager.DeleteKey(spawnName + SpawnKey);
        PrefsManager.DeleteKey(spawnName + IndexKey);
        PrefsManager.DeleteKey(spawnName + PosKey);
        PrefsManager.DeleteKey(spawnName + RotKey);
    }

    private DirtObject Make()
    {
        var go = Instantiate(obj!.GameObject, trashParent, worldPositionStays: false);
        go.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return go.GetComponent<DirtObject>()!;
    }
}
