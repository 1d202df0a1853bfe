using System.Numerics;

/// <summary>
/// Where the company view stands: far beside the level area, so neither shows in the other's
/// camera. Every other place here is local to the view's root at <see cref="Origin"/>.
/// </summary>
public static class CompanyLayout
{
    public static readonly Vector3 Origin = new(400f, 0f, 0f);

    public static readonly Vector3 PlayerStart = new(0f, 0f, -10f);

    /// <summary>The play camera's place over the company player: further back than in a level, at the same angle.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 21f, -12.8f);

    /// <summary>The walkable yard, centre and size in (x, z).</summary>
    public static readonly Vector2 FloorCentre = new(0f, 4f);
    public static readonly Vector2 FloorSize = new(44f, 36f);

    public static readonly Vector3 Generator1 = new(-8f, 0f, 6f);
    public static readonly Vector3 Generator2 = new(-17f, 0f, 6f);
    public static readonly Vector3 Generator3 = new(-8f, 0f, 17f);
    public static readonly Vector3 ToMoney = new(8f, 0f, 6f);
    public static readonly Vector3 ToCopper = new(17f, 0f, 6f);
    public static readonly Vector3 Vending = new(4f, 0f, 17f);

    /// <summary>Where a bot stands to load at a generator and to unload at a converter, from the machine.</summary>
    public static readonly Vector3 WorkOffset = new(3.2f, 0f, -3.2f);
    public static readonly Vector3 DropOffset = new(0f, 0f, -3.8f);

    public static readonly Vector3 HelperPanelZone = new(-5f, 0f, -6f);
    public static readonly Vector3 PlayerPanelZone = new(5f, 0f, -6f);
    public static readonly Vector3 BotHome = new(0f, 0f, -3f);
}
