/// <summary>The level's saved progress. Filled in with per-level progress saving; until then nothing is saved to clear.</summary>
[Serializable]
public class ProgressSaver
{
    public void Clear()
    {
    }
}
