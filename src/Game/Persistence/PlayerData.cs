/// <summary>The plain savers of whole numbers, decimal numbers and texts, by key and default, over the preference store.</summary>
public static class PlayerData
{
    public static readonly GMIntData intData = new();
    public static readonly GMFloatData floatData = new();
    public static readonly GMStringData stringData = new();

    /// <summary>Clears the keys listed in the three savers' name lists (integers, floats, texts, in that order).</summary>
    public static void Clear()
    {
        intData.Clear();
        floatData.Clear();
        stringData.Clear();
    }
}
