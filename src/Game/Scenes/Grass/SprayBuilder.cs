/*
 * Builds one looping particle emitter under a saw blade, scaling its offset and cone to the
 * blade's radius while particle size, speed and rate stay fixed. SawBuilder calls it before adding
 * the blade's other parts, because the spray must be the first child.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>The saw blade's spray: chopped grass thrown up and back while the blade runs.</summary>
public static class SprayBuilder
{
    public static readonly Color Green = Color.FromHex("#6CCB45");
    public static readonly Color LightGreen = Color.FromHex("#C8F07A");

    public static ParticleSystem Build(Transform blade, float bladeRadius)
    {
        var go = new GameObject("Spray");
        go.Transform.SetParent(blade, worldPositionStays: false);
        // Just inside the disc's rear edge: a radius of 0.5 gives z = -0.4.
        go.Transform.LocalPosition = new Vector3(0f, 0.05f, -bladeRadius * 0.8f);
        var system = go.AddComponent<ParticleSystem>();
        var main = system.Main;
        main.Looping = true;
        main.PlayOnAwake = true;
        main.StartLifetime = new MinMax(0.3f, 0.55f);
        main.StartSpeed = new MinMax(2.5f, 4f);
        main.StartSize = new MinMax(0.05f, 0.08f);
        main.StartRotation = new MinMax(0f, 360f);
        main.StartColor = new MinMaxColor(Green, LightGreen);
        main.GravityModifier = 1f;
        // In world space, chips already thrown don't turn or travel with the blade.
        main.SimulationSpace = ParticleSimulationSpace.World;
        // At 45 a second, living at most 0.55 seconds, about 25 are alive at once, well under this
        // cap.
        main.MaxParticles = 60;
        system.Emission.RateOverTime = 45f;
        system.Shape.Type = ParticleShapeType.Cone;
        system.Shape.Angle = 30f;
        system.Shape.Radius = bladeRadius * 0.5f;
        // Up and to the back of the blade.
        system.Shape.Rotation = new Vector3(-60f, 180f, 0f);

        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = ParticleMeshKind.Cube;
        renderer.SharedMaterial = new Material("Particles") { Name = "Spray" };
        return system;
    }
}
