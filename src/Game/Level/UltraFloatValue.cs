/// <summary>A tuning table of rows.</summary>
[Serializable]
public class UltraFloatValue
{
    public FloatValue[] value = [];
}
