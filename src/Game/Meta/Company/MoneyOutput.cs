/// <summary>Money: collected by the company player into "money".</summary>
public class MoneyOutput : MachineOutput
{
}
