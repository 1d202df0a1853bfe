using Engine;

/// <summary>The layers the company carriers sweep: "Output" for company items, "Machine" for the converters.</summary>
public static class CompanyLayers
{
    public const int Output = 20;
    public const int Machine = 21;

    /// <summary>Names the layers; safe to call again.</summary>
    public static void Define()
    {
        Layers.Define(Output, PlayerManager.OutputLayer);
        Layers.Define(Machine, PlayerManager.MachineLayer);
    }
}
