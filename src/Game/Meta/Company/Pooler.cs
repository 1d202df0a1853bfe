using System.Numerics;
using Engine;

/// <summary>
/// The company view's item pools, one per item kind at the kind's pool index: 0 void, 1 junk,
/// 2 money, 3 minerals. Pools only grow; an object is free while it waits in its pool.
/// </summary>
public class Pooler : Behaviour
{
    public static Pooler? Instance;

    /// <summary>Designer-set, in pool-index order; the template of pool i carries the item of kind i.</summary>
    [ElementName("Pool", false, true, false)] public EachPool[] pools = [];

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var pool in pools)
            pool.Fill(Transform);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>An object of pool <paramref name="index"/> at <paramref name="position"/> under <paramref name="parent"/> (the scene root when null).</summary>
    public GameObject GetFromPooled(int index, Vector3 position, Transform? parent) => pools[index].Get(position, parent);

    /// <summary>Gives <paramref name="obj"/> back to pool <paramref name="index"/>; an object the pool did not hand out, or already has back, is left alone.</summary>
    public void ToMainPool(int index, GameObject obj) => pools[index].Return(obj, Transform);

    [Serializable]
    public class EachPool
    {
        public int initialPoolSize = 1;
        public GameObject? objectToPool;

        [NonSerialized] public List<GameObject> _pool = [];
        [NonSerialized] public List<GameObject> _activePool = [];
        [NonSerialized] public List<GameObject> _deActivePool = [];

        internal void Fill(Transform holder)
        {
            _pool = [];
            _activePool = [];
            _deActivePool = [];
            if (initialPoolSize <= 0 || objectToPool is null)
                return;
            for (var i = 0; i < initialPoolSize; i++)
            {
                var made = Instantiate(objectToPool, Vector3.Zero, Quaternion.Identity, holder);
                made.SetActive(false);
                _pool.Add(made);
                _deActivePool.Add(made);
            }
        }

        internal GameObject Get(Vector3 position, Transform? parent)
        {
            foreach (var candidate in _pool)
            {
                if (candidate.ActiveInHierarchy || !_deActivePool.Contains(candidate))
                    continue;
                _deActivePool.Remove(candidate);
                _activePool.Add(candidate);
                candidate.Transform.Position = position;
                candidate.Transform.SetParent(parent, true);
                candidate.Transform.LocalEulerAngles = Vector3.Zero;
                candidate.SetActive(true);
                return candidate;
            }

            if (objectToPool is null)
                throw new InvalidOperationException("A company pool has no template to grow from.");
            var made = Instantiate(objectToPool, parent);
            made.Transform.Position = position;
            made.Transform.LocalEulerAngles = Vector3.Zero;
            made.SetActive(true);
            _pool.Add(made);
            _activePool.Add(made);
            return made;
        }

        internal void Return(GameObject obj, Transform holder)
        {
            if (!_pool.Contains(obj) || !_activePool.Contains(obj))
                return;
            obj.Transform.Position = Vector3.Zero;
            obj.Transform.SetParent(holder, true);
            obj.SetActive(false);
            _deActivePool.Add(obj);
            _activePool.Remove(obj);
        }
    }
}
