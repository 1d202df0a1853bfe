using Engine.Storage;

namespace Bench;

/// <summary>A store in memory that counts its saves, so a run can tell the frames in which the game stored something.</summary>
internal sealed class CountingStore : MemoryPreferenceStore
{
    public int Saves { get; private set; }

    public override void Save()
    {
        Saves++;
        base.Save();
    }
}
