using Engine;

public partial class GManager
{
    /// <summary>
    /// A small list pool addressed by index: the grass-cut effects of one collision batch. An index
    /// always gives the same instance; the list grows to the largest index asked for. Filled in with
    /// the object pools.
    /// </summary>
    [Serializable]
    public class MiniPooling<T> where T : Component
    {
        /// <summary>Designer-set template.</summary>
        public T? prefab;

        public List<T> items = [];

        public Transform? parent;

        public T Get(int index)
        {
            while (items.Count < index + 1)
                items.Add(Instantiate(prefab!, parent));
            return items[index];
        }
    }
}
