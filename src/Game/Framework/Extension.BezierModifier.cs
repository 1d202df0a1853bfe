public static partial class Extension
{
    /// <summary>
    /// The shape of one control point of a lifted arc: its direction and lift (<see cref="x"/>,
    /// <see cref="y"/>, <see cref="z"/>) in units of the path length divided by <see cref="divider"/>.
    /// </summary>
    [Serializable]
    public class BezierModifier
    {
        public float x;
        public float y;
        public float z;
        public float divider;

        public BezierModifier(float xV, float yV, float zV, float div)
        {
            x = xV;
            y = yV;
            z = zV;
            divider = div;
        }
    }
}
