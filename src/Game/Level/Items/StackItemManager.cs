/// <summary>The player's grass stack: the money one item is worth. Filled in with the grass stack.</summary>
public class StackItemManager : ItemStack
{
    public int money;
}
