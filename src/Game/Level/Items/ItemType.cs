/// <summary>The kinds of picked-up world items.</summary>
public enum ItemType
{
    paper = 0,
    bottle = 1,
    ayga = 2,
    laaz = 3,
}
