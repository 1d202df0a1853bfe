/// <summary>A mineral: collected by the company player into the currency of its <see cref="type"/>.</summary>
public class MineralOutput : MachineOutput
{
    public MineralType type;
}
