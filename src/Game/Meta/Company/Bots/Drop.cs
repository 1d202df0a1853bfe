using Engine;

/// <summary>A drop point beside a converter: full bots hand their junk over here. The least used free point of the right phase is given out.</summary>
public class Drop : Behaviour
{
    public DropType dropType;

    /// <summary>Designer-set: the point is still locked; only free points are given out.</summary>
    public bool occupied;

    /// <summary>The use count; designer-set start value.</summary>
    public int priNum;

    public bool GetState() => occupied;

    public void SetState(bool value) => occupied = value;

    public DropType GetDropType() => dropType;

    public void ChangeNum(int value) => priNum = value;
}
