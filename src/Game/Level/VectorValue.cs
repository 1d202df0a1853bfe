using System.Numerics;

/// <summary>One row of vectors of a tuning table.</summary>
[Serializable]
public class VectorValue
{
    public Vector3[] value = [];
}
