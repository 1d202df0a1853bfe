using System.Numerics;
using Engine.Jobs;

public partial class Vacuum
{
    /// <summary>
    /// The distance from the mouth to each piece, one worker index per piece. The pieces' positions are
    /// read on the main thread first: world positions are worked out lazily and must not be on workers.
    /// </summary>
    public struct JobStruct : IParallelJob
    {
        /// <summary>The mouth's world position.</summary>
        public Vector3 thisPos;
        public Vector3[] points;
        public float[] distances;

        public readonly void Execute(int index) => distances[index] = Vector3.Distance(points[index], thisPos);
    }
}
