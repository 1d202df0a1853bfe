/// <summary>Junk: carried from generators to the converters.</summary>
public class JunkOutput : MachineOutput
{
}
