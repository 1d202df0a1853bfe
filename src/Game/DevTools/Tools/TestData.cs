using Engine;

/// <summary>Derives per-step size factors from a size range: the x and z of sphere vectors, or the first value of float rows.</summary>
public class TestData : Behaviour
{
    private const int Steps = 10;

    public UltraVectorValue[] value = [];
    /// <summary>Per entry: the smallest (x) and largest (y) size.</summary>
    public System.Numerics.Vector2[] scales = [];
    /// <summary>Per entry: the divisor.</summary>
    public float[] scaleV = [];
    public UltraFloatValue[] floatValues = [];

    /// <summary>Multiplies x and z of every vector of each step by the step's factor; twice multiplies twice.</summary>
    public void SetScale()
    {
        for (var i = 0; i < value.Length && i < scales.Length && i < scaleV.Length; i++)
        {
            for (var j = 0; j < Steps && j < value[i].value.Length; j++)
            {
                var factor = Factor(i, j);
                var vectors = value[i].value[j].value;
                for (var k = 0; k < vectors.Length; k++)
                    vectors[k] = new System.Numerics.Vector3(vectors[k].X * factor, vectors[k].Y, vectors[k].Z * factor);
            }
        }
    }

    /// <summary>Sets value 0 of each of the first ten rows of each entry to the step's factor.</summary>
    public void SetFloat()
    {
        for (var i = 0; i < floatValues.Length && i < scales.Length && i < scaleV.Length; i++)
        {
            for (var j = 0; j < Steps && j < floatValues[i].value.Length; j++)
            {
                if (floatValues[i].value[j].floaValues.Length > 0)
                    floatValues[i].value[j].floaValues[0] = Factor(i, j);
            }
        }
    }

    /// <summary>√((min + (max − min) / 10 × j) / d).</summary>
    private float Factor(int i, int j)
    {
        var (min, max) = (scales[i].X, scales[i].Y);
        return MathF.Sqrt((min + (max - min) / Steps * j) / scaleV[i]);
    }
}
