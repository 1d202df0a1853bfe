using System.Numerics;
using Engine;

/// <summary>
/// The grass of the play scene, built once the level holder, the player and the levels exist: the
/// saw's bend on the shared grass material, the effect sizer on the green effect pool, the player's
/// saw blades set to spin and to cut, and a field over every grass area of every level.
/// </summary>
public static class GrassSceneBuilder
{
    /// <summary>Blades stand on the area's bed, which the level content lays this high.</summary>
    public const float FieldHeight = LevelObjectBuilder.BedHeight * 1.5f;

    public static void Build(GManager holder, LevelData levelData, Player player)
    {
        GrassMaterials.SetBendDefaults(holder.grassMat!);
        if (holder.poolings.greenPart.Alive() && holder.poolings.greenPart.GetComponent<ChangeParticleSize>() is null)
            holder.poolings.greenPart.GameObject.AddComponent<ChangeParticleSize>();
        foreach (var cutter in player.cutters)
            SawBuilder.Equip(cutter, SawModel.StandardRotateSpeed);
        foreach (var area in LevelsBuilder.AreasOf(levelData, ToolType.Grass))
            GrassLevelBuilder.AddArea(area.progress!, area.Transform, new Vector3(0f, FieldHeight, 0f), area.size, holder.grassMat!);
    }
}
