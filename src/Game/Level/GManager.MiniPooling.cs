using Engine;

public partial class GManager
{
    /// <summary>
    /// A small list pool addressed by index: the grass-cut effects of one collision batch. Filled in
    /// with the object pools; the level holder only sets its parent.
    /// </summary>
    [Serializable]
    public class MiniPooling<T> where T : Component
    {
        /// <summary>Designer-set template.</summary>
        public T? prefab;

        public List<T> items = [];

        public Transform? parent;
    }
}
