/// <summary>The level's saved progress and its cleanable areas. Filled in with per-level progress saving; until then nothing is saved to clear.</summary>
[Serializable]
public class ProgressSaver
{
    public ProgressData[] data = [];

    public void Clear()
    {
    }
}
