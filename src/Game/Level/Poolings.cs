/// <summary>
/// The level's pools. The order is load-bearing: each cut-grass item pool lies three members after
/// its cut-effect pool, and the grass field pairs them by that distance.
/// </summary>
[Serializable]
public class Poolings
{
    public Pooling? greenPart;
    public Pooling? orangePart;
    public Pooling? yellowPart;
    public Pooling? grasGreenCut;
    public Pooling? grasOrangeCut;
    public Pooling? grasYellowCut;
    public Pooling? moneyPooling;
}
