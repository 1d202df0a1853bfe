using Engine;
using Engine.Physics;

/// <summary>
/// The layer grass fields collide with. Saw blades sit on it, and so do the objects named "none"
/// that clear blades without cutting them; the player's body, the ground and props stay off it.
/// </summary>
public static class GrassLayers
{
    public const int Cutter = 9;
    public const string CutterName = "GrassCutter";

    public static LayerMask Mask => LayerMask.Of(Cutter);

    /// <summary>Names the layer; the builders call it, so it is safe to call again.</summary>
    public static void Define()
    {
        Layers.Define(Cutter, CutterName);
        // A spinning blade's corners sweep past the body that carries it: it must never push that
        // body (nor anything else on the default layer) about.
        EngineHost.Require().GetModule<PhysicsWorld>().IgnoreLayerCollision(Cutter, 0);
    }
}
