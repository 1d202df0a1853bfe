/// <summary>A tuning table of vector rows.</summary>
[Serializable]
public class UltraVectorValue
{
    public VectorValue[] value = [];
}
