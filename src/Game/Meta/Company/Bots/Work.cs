using Engine;

/// <summary>A work point beside a generator's stack: bots pick junk up here. The free point that waited longest is given out next.</summary>
public class Work : Behaviour
{
    /// <summary>Designer-set: the point is still locked; only free points are given out.</summary>
    public bool occupied;

    /// <summary>The waiting count; designer-set start value.</summary>
    public int priNum;

    public WorkType workType;

    public bool GetState() => occupied;

    public void SetState(bool value) => occupied = value;

    public WorkType GetWorkType() => workType;

    public void ChangeNum(int value) => priNum = value;
}
