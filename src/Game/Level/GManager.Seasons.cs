using Engine;
using Engine.Rendering;

public partial class GManager
{
    /// <summary>Winter colours and objects; the level set-up picks it for scraper levels. The materials are shared, so it holds for the scene.</summary>
    public void Winter()
    {
        grassGround?.SetColor(ShaderProperties.GroundColor, groundWinter);
        grassMat?.SetColor(ShaderProperties.Color, grassWinter);
        grassMat?.SetColor(ShaderProperties.UpLightColor, grassLightWinter);
        cuttedGrass?.SetColor(ShaderProperties.BaseColor, cuttedGrassWinter);
        SetCutEffectColours(false);
        winterEnv?.SetActive(true);
        uvulGround?.SetActive(true);
    }

    /// <summary>The other seasons: the grass takes the ground's colour.</summary>
    public void OtherSeason()
    {
        grassGround?.SetColor(ShaderProperties.GroundColor, groundOther);
        grassMat?.SetColor(ShaderProperties.Color, groundOther);
        grassMat?.SetColor(ShaderProperties.UpLightColor, grassLight);
        cuttedGrass?.SetColor(ShaderProperties.BaseColor, cuttedGrassOther);
        SetCutEffectColours(true);
        winterEnv?.SetActive(false);
        zunGround?.SetActive(true);
    }

    /// <summary>Winter cut effects keep their start colour; the other seasons fade them over their lifetime.</summary>
    private void SetCutEffectColours(bool enabled)
    {
        if (part.prefab.Alive())
            part.prefab.ColorOverLifetime.Enabled = enabled;
    }
}
