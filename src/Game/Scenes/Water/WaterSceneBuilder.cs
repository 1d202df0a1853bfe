using System.Numerics;
using Engine;
using Engine.Particles;

/// <summary>
/// The washing of the play scene, built once the level holder and the levels exist: dirt over every
/// washing area of every level, and the burst of soap bubbles the level holder shows when the
/// washing is done.
/// </summary>
public static class WaterSceneBuilder
{
    public const int BubbleCount = 70;

    public static void Build(GManager holder, LevelData levelData)
    {
        foreach (var level in LevelsBuilder.Distinct(levelData))
        {
            var index = level.Transform.GetSiblingIndex();
            foreach (var area in level.GameObject.GetComponentsInChildren<ToolArea>(includeInactive: true))
            {
                if (area.tool == ToolType.Water && area.progress is { } record)
                    WashingLevelBuilder.AddArea(record, level, area.Transform, area.size, seed: 1000 + index);
            }
        }
        if (holder.otherObjects.groundCleaner is { } cleaner)
            Bubbles(cleaner);
    }

    /// <summary>Soap bubbles rising over the play zone, once each time the object is shown.</summary>
    private static void Bubbles(GameObject cleaner)
    {
        cleaner.Transform.Position = LevelObjectBuilder.AreaCentre + new Vector3(0f, 0.2f, 0f);
        cleaner.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var system = cleaner.GetComponent<ParticleSystem>() ?? cleaner.AddComponent<ParticleSystem>();
        var main = system.Main;
        main.PlayOnAwake = true;
        main.Looping = false;
        main.Duration = 1.5f;
        main.StartLifetime = new MinMax(1.2f, 2f);
        main.StartSpeed = new MinMax(0.8f, 1.8f);
        main.StartSize = new MinMax(0.2f, 0.45f);
        main.StartColor = new MinMaxColor(Color.White.WithAlpha(0.8f), WasherBuilder.Water.WithAlpha(0.6f));
        main.GravityModifier = -0.03f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape.Type = ParticleShapeType.Box;
        system.Shape.BoxSize = new Vector3(LevelObjectBuilder.AreaZone.X, LevelObjectBuilder.AreaZone.Y, 0.2f);
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, BubbleCount)];
        if (cleaner.GetComponent<ParticleRenderer>() is null)
            cleaner.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
    }
}
