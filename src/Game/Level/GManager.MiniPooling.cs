using Engine;

public partial class GManager
{
    /// <summary>
    /// A small list pool addressed by index: the grass-cut effects of one collision batch. The list
    /// grows to the largest index asked for, and an index always gives the same instance.
    /// </summary>
    [Serializable]
    public class MiniPooling<T> where T : Component
    {
        /// <summary>Designer-set template.</summary>
        public T? prefab;

        public List<T> items = [];

        /// <summary>Where new instances go; the level holder sets it when created.</summary>
        public Transform? parent;

        public T Get(int index)
        {
            if (prefab is null)
                throw new InvalidOperationException("The mini pool has no template to grow from.");
            while (items.Count < index + 1)
                items.Add(EngineObject.Instantiate(prefab, parent));
            return items[index];
        }
    }
}
