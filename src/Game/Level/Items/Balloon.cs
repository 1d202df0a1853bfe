using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The trash bag's balloon on the player's back: its top rises as the bag fills, and it takes the
/// leaf or the trash look (material and spill effect) of the level.
/// </summary>
public class Balloon : Behaviour
{
    /// <summary>Where the balloon hangs on the blower: its second child.</summary>
    public Transform? joint;
    /// <summary>Designer-set: the part that rises as the bag fills.</summary>
    public Transform? top;
    /// <summary>Designer-set: the local heights of <see cref="top"/> when empty (x) and when full (y).</summary>
    public Vector2 topPos;
    /// <summary>Designer-set: the object that flies to the truck.</summary>
    public Transform? model;
    /// <summary>The spill effect in use.</summary>
    public ParticleSystem? part;
    /// <summary>Designer-set: the bag's renderer and its two looks.</summary>
    public Renderer? rend;
    public Material? trushMat;
    public Material? leafMat;
    /// <summary>Designer-set: the two spill effects.</summary>
    public ParticleSystem? trush;
    public ParticleSystem? leaf;

    protected override void OnStart()
    {
        joint = Transform.ChildCount > 1 ? Transform.GetChild(1) : null;
        var leaves = GameLevel.instance.Alive() && GameLevel.instance.isTrushLeaf;
        if (rend is not null && (leaves ? leafMat : trushMat) is { } look)
            rend.SharedMaterial = look;
        part = leaves ? leaf : trush;
    }

    /// <summary>Raises <see cref="top"/> to <paramref name="size"/> of the way from empty to full, clamped to 0..1.</summary>
    public void SetSize(float size)
    {
        if (top is null)
            return;
        var p = top.LocalPosition;
        p.Y = topPos.X + Math.Clamp(size, 0f, 1f) * (topPos.Y - topPos.X);
        top.LocalPosition = p;
    }
}
