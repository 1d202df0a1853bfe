using Engine;
using Engine.Rendering;

/// <summary>
/// The grass content shared by every level of the play scene. <see cref="Build"/> makes the
/// materials and templates (under an inactive templates object) and wires the level holder and the
/// level data; <see cref="WirePools"/> gives the level holder's grass pools their templates and
/// puts the saw's effect sizer on the green effect pool. Fields themselves come from
/// <see cref="GrassLevelBuilder"/>, the saw from <see cref="SawBuilder"/>.
/// </summary>
public static class GrassSceneBuilder
{
    public static readonly Color OtherSeasonBase = Color.FromHex("#5FB042");
    public static readonly Color OrangeCutGrass = Color.FromHex("#E8A23A");
    public static readonly Color YellowCutGrass = Color.FromHex("#E6D04A");

    public static GrassAssets Build(GManager holder, LevelData levelData, Transform templates)
    {
        var grass = GrassMaterials.CreateGrass();
        var cutGrass = GrassMaterials.CreateCutGrass();
        var assets = new GrassAssets(
            grass,
            cutGrass,
            GrassEffectBuilder.BuildCutEffect(templates, "CutEffect", GrassEffectBuilder.Green, GrassEffectBuilder.LightGreen),
            GrassEffectBuilder.BuildCutEffect(templates, "GreenCutEffect", GrassEffectBuilder.Green, GrassEffectBuilder.LightGreen),
            GrassEffectBuilder.BuildCutEffect(templates, "OrangeCutEffect", GrassEffectBuilder.Orange, GrassEffectBuilder.LightOrange),
            GrassEffectBuilder.BuildCutEffect(templates, "YellowCutEffect", GrassEffectBuilder.Yellow, GrassEffectBuilder.LightYellow),
            CuttedGrassBuilder.BuildTemplate(templates, cutGrass, "GreenCuttedGrass"),
            CuttedGrassBuilder.BuildTemplate(templates, Tinted(OrangeCutGrass), "OrangeCuttedGrass"),
            CuttedGrassBuilder.BuildTemplate(templates, Tinted(YellowCutGrass), "YellowCuttedGrass"));

        holder.grassMat = grass;
        holder.cuttedGrass = cutGrass;
        holder.groundOther = OtherSeasonBase;
        holder.groundWinter = GrassMaterials.GroundWinter;
        holder.grassWinter = GrassMaterials.GrassWinterBase;
        holder.grassLightWinter = GrassMaterials.GrassWinterTip;
        holder.grassLight = GrassMaterials.GrassTip;
        holder.cuttedGrassWinter = GrassMaterials.CutGrassWinter;
        holder.cuttedGrassOther = GrassMaterials.CutGrass;
        holder.part.prefab = assets.CutEffect;

        var cutter = new GameObject("GrassCutter");
        cutter.Transform.SetParent(templates, worldPositionStays: false);
        levelData.cutter = cutter.Transform;
        return assets;
    }

    /// <summary>Templates for the grass pools of <paramref name="poolings"/> that exist; the green effect pool also gets the saw's effect sizer.</summary>
    public static void WirePools(Poolings poolings, GrassAssets assets)
    {
        SetPrefab(poolings.greenPart, assets.GreenEffect.GameObject);
        SetPrefab(poolings.orangePart, assets.OrangeEffect.GameObject);
        SetPrefab(poolings.yellowPart, assets.YellowEffect.GameObject);
        SetPrefab(poolings.grasGreenCut, assets.GreenItem.GameObject);
        SetPrefab(poolings.grasOrangeCut, assets.OrangeItem.GameObject);
        SetPrefab(poolings.grasYellowCut, assets.YellowItem.GameObject);
        if (poolings.greenPart.Alive() && poolings.greenPart.GetComponent<ChangeParticleSize>() is null)
            poolings.greenPart.GameObject.AddComponent<ChangeParticleSize>();
    }

    private static void SetPrefab(Pooling? pool, GameObject template)
    {
        if (pool.Alive())
            pool.prefab = template;
    }

    private static Material Tinted(Color color)
    {
        var material = GrassMaterials.CreateCutGrass();
        material.SetColor(ShaderProperties.BaseColor, color);
        return material;
    }
}
