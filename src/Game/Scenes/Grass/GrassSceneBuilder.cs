using Engine;
using Engine.Rendering;

/// <summary>
/// The grass content shared by every level of the play scene, built by <see cref="Build"/> once the
/// level holder and its pools exist: the grass and cut-grass materials (the holder's own when the
/// world made them), the templates (under an inactive object), the holder's per-contact cut effect,
/// and the templates of the holder's grass pools with the saw's effect sizer on the green effect pool.
/// The level data takes <see cref="GrassAssets.Cutter"/> as its cutter template; the fields come from
/// <see cref="GrassLevelBuilder"/>, the saw from <see cref="SawBuilder"/>.
/// </summary>
public static class GrassSceneBuilder
{
    public static readonly Color OrangeCutGrass = Color.FromHex("#E8A23A");
    public static readonly Color YellowCutGrass = Color.FromHex("#E6D04A");

    public static GrassAssets Build(GManager holder)
    {
        var templates = new GameObject("GrassTemplates");
        templates.SetActive(false);
        var root = templates.Transform;

        var grass = holder.grassMat ?? GrassMaterials.CreateGrass();
        GrassMaterials.SetBendDefaults(grass);
        var cutGrass = holder.cuttedGrass ?? GrassMaterials.CreateCutGrass();
        var cutter = new GameObject("GrassCutter");
        cutter.Transform.SetParent(root, worldPositionStays: false);

        var assets = new GrassAssets(
            grass,
            cutGrass,
            GrassEffectBuilder.BuildCutEffect(root, "CutEffect", GrassEffectBuilder.Green, GrassEffectBuilder.LightGreen),
            GrassEffectBuilder.BuildCutEffect(root, "GreenCutEffect", GrassEffectBuilder.Green, GrassEffectBuilder.LightGreen),
            GrassEffectBuilder.BuildCutEffect(root, "OrangeCutEffect", GrassEffectBuilder.Orange, GrassEffectBuilder.LightOrange),
            GrassEffectBuilder.BuildCutEffect(root, "YellowCutEffect", GrassEffectBuilder.Yellow, GrassEffectBuilder.LightYellow),
            CuttedGrassBuilder.BuildTemplate(root, cutGrass, "GreenCuttedGrass"),
            CuttedGrassBuilder.BuildTemplate(root, Tinted(OrangeCutGrass), "OrangeCuttedGrass"),
            CuttedGrassBuilder.BuildTemplate(root, Tinted(YellowCutGrass), "YellowCuttedGrass"),
            cutter.Transform);

        holder.grassMat = grass;
        holder.cuttedGrass = cutGrass;
        holder.part.prefab = assets.CutEffect;
        WirePools(holder.poolings, assets);
        return assets;
    }

    /// <summary>Templates for those grass pools of <paramref name="poolings"/> that have none yet; the green effect pool also gets the saw's effect sizer.</summary>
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
        if (pool.Alive() && pool.prefab is null)
            pool.prefab = template;
    }

    private static Material Tinted(Color color)
    {
        var material = GrassMaterials.CreateCutGrass();
        material.SetColor(ShaderProperties.BaseColor, color);
        return material;
    }
}
