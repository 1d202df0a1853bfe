using Engine;
using Engine.Particles;

/// <summary>
/// A pool of the level's short-lived objects, kept as children of this object. A pooled object is
/// free while it is inactive, or, for effects, while its particle system is not playing; a user
/// gives one back by deactivating it or letting its effect end. The pool only grows.
/// </summary>
public class Pooling : Behaviour
{
    /// <summary>The pooled objects in creation order.</summary>
    public List<GameObject> pool = [];

    /// <summary>Designer-set: the template copied for a new pooled object.</summary>
    public GameObject? prefab;

    /// <summary>Designer-set: the most effects the pool holds; 0 or less means no limit.</summary>
    public int max;

    /// <summary>
    /// A free pooled object, activated; for <typeparamref name="T"/> the particle system, the first
    /// effect that is not playing, left as it is. With no free object: for effects, the first one
    /// once the pool holds <see cref="max"/> (it restarts); otherwise a new active copy of the template.
    /// </summary>
    public GameObject Get<T>() where T : class
    {
        var effects = typeof(T) == typeof(ParticleSystem);
        for (var i = 0; i < pool.Count; i++)
        {
            var item = pool[i];
            if (effects && item.GetComponent<ParticleSystem>() is { IsPlaying: false })
                return item;
            if (item.ActiveInHierarchy)
                continue;
            item.SetActive(true);
            return item;
        }

        // Only an effect may be handed out while in use: a bill or an item given out twice would
        // sit in two places at once and be paid twice or lost.
        if (effects && max > 0 && pool.Count >= max)
            return pool[0];

        if (prefab is null)
            throw new InvalidOperationException($"Pool '{Name}' has no template to grow from.");
        var created = Instantiate(prefab, Transform);
        created.SetActive(true);
        pool.Add(created);
        return created;
    }

    /// <summary>The component <typeparamref name="T"/> of <see cref="Get{T}"/>'s object.</summary>
    public T GetPoolingObject<T>() where T : class
        => Get<T>().GetComponent<T>()
            ?? throw new InvalidOperationException($"The objects of pool '{Name}' have no {typeof(T).Name}.");

    public GameObject GetPoolingObject() => Get<GameObject>();
}
