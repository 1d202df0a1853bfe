/// <summary>The self-made input of generators; carriers never see it.</summary>
public class VoidOutput : MachineOutput
{
}
