using System.Numerics;
using Engine.Jobs;

public partial class ScrapeCollect
{
    /// <summary>The pick-up scan's distance job: how far each lying piece is from the collector.</summary>
    public struct JobStruct : IParallelJob
    {
        /// <summary>The pick-up radius, carried along; the job itself does not need it.</summary>
        public float radius;
        /// <summary>The collector's world position.</summary>
        public Vector3 position;
        /// <summary>The lying pieces' world positions, taken on the main thread before the job runs.</summary>
        public Vector3[] points;
        /// <summary>One distance per lying piece.</summary>
        public float[] disances;

        public readonly void Execute(int index) => disances[index] = Vector3.Distance(points[index], position);
    }
}
