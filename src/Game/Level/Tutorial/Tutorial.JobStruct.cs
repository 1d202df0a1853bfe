using System.Numerics;
using Engine.Jobs;

public partial class Tutorial
{
    /// <summary>The distance from the player to each live grass blade, one worker index per blade.</summary>
    public struct JobStruct : IParallelJob
    {
        /// <summary>The player's world position.</summary>
        public Vector3 TargetPos;
        public float[] Size;
        public Vector3[] Poss;

        public readonly void Execute(int index) => Size[index] = Vector3.Distance(TargetPos, Poss[index]);
    }
}
