/// <summary>A named game-data asset that belongs to a <see cref="Data"/>.</summary>
[Serializable]
public class GData
{
    public string dataName = "";
    [System.Text.Json.Serialization.JsonIgnore] public Data? mainData;
}
