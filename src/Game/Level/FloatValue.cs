/// <summary>One row of a tuning table.</summary>
[Serializable]
public class FloatValue
{
    public float[] floaValues = [];
}
