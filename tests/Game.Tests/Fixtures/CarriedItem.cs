namespace Game.Tests.Fixtures;

internal sealed class CarriedItem : IItemSell
{
}
