using Engine;
using Engine.Particles;

/// <summary>
/// A pool of the level's short-lived objects, kept as children of the pool's object. A pooled object
/// is free while inactive; an effect is free while its particle system is not playing. Filled in with
/// the object pools.
/// </summary>
public class Pooling : Behaviour
{
    /// <summary>The pooled objects in creation order.</summary>
    public List<GameObject> pool = [];

    /// <summary>Designer-set template.</summary>
    public GameObject? prefab;

    /// <summary>Designer-set largest pool size; 0 or less means no limit.</summary>
    public int max;

    /// <summary>A free pooled object, else the first one once the pool is at its limit, else a new one.</summary>
    public GameObject Get<T>()
    {
        foreach (var go in pool)
        {
            if (typeof(T) == typeof(ParticleSystem) && go.GetComponent<ParticleSystem>() is { IsPlaying: false })
                return go;
            if (go.ActiveInHierarchy)
                continue;
            go.SetActive(true);
            return go;
        }
        if (max > 0 && pool.Count >= max)
            return pool[0];
        var created = Instantiate(prefab!, Transform);
        pool.Add(created);
        return created;
    }

    public T GetPoolingObject<T>() where T : class => Get<T>().GetComponent<T>()!;

    public GameObject GetPoolingObject() => Get<GameObject>();
}
