using Engine;
using Engine.Particles;

/// <summary>
/// A pool of the level's short-lived objects, kept as children of the pool's object. An object is free
/// while inactive (an effect: while not playing); a user gives it back by deactivating it. Filled in
/// with the object pools; this stand-in gives the sellers their bills.
/// </summary>
public class Pooling : Behaviour
{
    /// <summary>The pooled objects, in creation order.</summary>
    public List<GameObject> pool = [];

    /// <summary>Designer-set template.</summary>
    public GameObject? prefab;

    /// <summary>Designer-set: the largest pool size; 0 or less means no limit.</summary>
    public int max;

    public GameObject Get<T>() where T : class
    {
        var effects = typeof(T) == typeof(ParticleSystem);
        foreach (var go in pool)
        {
            if (effects && go.GetComponent<ParticleSystem>() is { IsPlaying: false })
                return go;
            if (go.ActiveInHierarchy)
                continue;
            go.SetActive(true);
            return go;
        }
        // Only an effect may be taken while in use (it just restarts); a bill or an item handed out
        // twice would sit in two places at once and be paid twice or lost.
        if (effects && max > 0 && pool.Count >= max)
            return pool[0];
        var copy = Instantiate(prefab!, Transform);
        copy.SetActive(true);
        pool.Add(copy);
        return copy;
    }

    public T GetPoolingObject<T>() where T : class => Get<T>().GetComponent<T>()!;

    public GameObject GetPoolingObject() => Get<GameObject>();
}
