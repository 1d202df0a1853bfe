/// <summary>An item that rides on a carried stack. Filled in with the carried stacks.</summary>
public interface IItemSell
{
}
