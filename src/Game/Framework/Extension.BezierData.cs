using System.Numerics;
using Engine;

public static partial class Extension
{
    /// <summary>
    /// A cubic path: start, end and two control points, in <see cref="space"/>'s local coordinates when
    /// it is set, else in world coordinates. The properties read world points but store what they are
    /// given as it is, so writing back a point read through them moves it when <see cref="space"/> is set.
    /// </summary>
    [Serializable]
    public class BezierData
    {
        public Transform? space;
        public Vector3 origin;
        public Vector3 destination;
        public Vector3 tangent1;
        public Vector3 tangent2;

        public Vector3 Origin
        {
            get => Space(origin);
            set => origin = value;
        }

        public Vector3 Destination
        {
            get => Space(destination);
            set => destination = value;
        }

        public Vector3 Tangent1
        {
            get => Space(tangent1);
            set => tangent1 = value;
        }

        public Vector3 Tangent2
        {
            get => Space(tangent2);
            set => tangent2 = value;
        }

        private Vector3 Space(Vector3 pos) => space.Alive() ? space.TransformPoint(pos) : pos;
    }
}
