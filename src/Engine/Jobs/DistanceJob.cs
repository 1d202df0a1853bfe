using System.Numerics;

namespace Engine.Jobs;

/// <summary>Writes the distance from <see cref="Origin"/> to each point: Distances[i] = |Points[i] - Origin|.</summary>
public struct DistanceJob(Vector3 origin, Vector3[] points, float[] distances) : IParallelJob
{
    public Vector3 Origin = origin;
    public Vector3[] Points = points;
    public float[] Distances = distances;

    public readonly void Execute(int index) => Distances[index] = Vector3.Distance(Points[index], Origin);
}
