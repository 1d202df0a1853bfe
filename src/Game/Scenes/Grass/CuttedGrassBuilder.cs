using Engine;

/// <summary>Makes a cut-grass pool's item template a <see cref="CuttedGrass"/>; the pool builder calls <see cref="AddTo"/>.</summary>
public static class CuttedGrassBuilder
{
    /// <summary>Arc height of the flight onto the stack.</summary>
    public const int FlightHeight = 2;

    /// <summary>Seconds the item shows where it was cut before it flies.</summary>
    public const float PickUpDelay = 0.1f;

    public static CuttedGrass AddTo(GameObject template)
    {
        var item = template.AddComponent<CuttedGrass>();
        item.height = FlightHeight;
        item.pickUpDelay = PickUpDelay;
        return item;
    }
}
