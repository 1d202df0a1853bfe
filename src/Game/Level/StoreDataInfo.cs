/// <summary>One upgrade track: start level, price per step and the A and B value tables.</summary>
[Serializable]
public class StoreDataInfo
{
    public int level;
    public int[] price = [];
    public bool isB;
    public FloatValue[] valueA = [];
    public FloatValue[] valueB = [];

    /// <summary>The B table while the A/B mode is not the default and the track has one, else the A table.</summary>
    public FloatValue[] GetFloat()
        => ABManager.AbValue != ABManager.ABValue.Default && isB ? valueB : valueA;

    public float GetValue(int i, int j) => GetFloat()[i].floaValues[j];

    public void Set(int i, int j, float value) => GetFloat()[i].floaValues[j] = value;
}
