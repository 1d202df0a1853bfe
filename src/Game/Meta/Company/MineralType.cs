/// <summary>
/// Tells which currency a mineral pays into; None is the default.
/// </summary>
public enum MineralType
{
    None = 0,
    Copper = 1,
    Silver = 2,
    Gold = 3,
}
