using System.Numerics;
using Engine.Painting;

namespace Autoplay;

/// <summary>The washer's part of the scripted player: it steers the spray, not its body, onto the dirt.</summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>Every this many texels of a dirt mask, along both axes, are looked at for dirt.</summary>
    private const int DirtSearchStride = 4;

    /// <summary>Dirt this close to the spray is being washed already; the spray heads for the next.</summary>
    private const float BeingWashed = 0.3f;

    /// <summary>Where the washer's spheres meet the ground, on average, or the player when no washer is out.</summary>
    private static Vector2 SprayAt()
    {
        var sum = Vector2.Zero;
        var n = 0;
        if (WaterGun.instance is { IsActiveAndEnabled: true } gun)
        {
            foreach (var sphere in gun.sphere)
            {
                sum += Ground(sphere.Transform.Position);
                n++;
            }
        }
        return n > 0 ? sum / n : Ground(Player.instance!.Transform.Position);
    }

    /// <summary>The dirty texel nearest to <paramref name="from"/> over every dirt mask of the level, leaving out what the spray covers.</summary>
    private static bool NearestDirt(Vector2 from, out Vector2 nearest)
    {
        nearest = default;
        var best = float.PositiveInfinity;
        foreach (var record in GameLevel.instance!.levelProgress.data)
        {
            if (record.tool != ToolType.Water || record.texture is not { } mask)
                continue;
            var pixels = mask.Pixels;
            var rect = mask.LocalRect;
            var world = mask.Transform.WorldMatrix;
            for (var y = DirtSearchStride / 2; y < mask.Height; y += DirtSearchStride)
            {
                for (var x = DirtSearchStride / 2; x < mask.Width; x += DirtSearchStride)
                {
                    // A texel counts as washed once its red passes half way.
                    if (pixels[(y * mask.Width + x) * 4 + (int)TextureChannel.Red] > 127)
                        continue;
                    var local = new Vector3(rect.MinX + (x + 0.5f) * rect.SizeX / mask.Width, 0f, rect.MinZ + (y + 0.5f) * rect.SizeZ / mask.Height);
                    var at = Ground(Vector3.Transform(local, world));
                    var d = Vector2.DistanceSquared(at, from);
                    if (d < best && d > BeingWashed * BeingWashed)
                    {
                        best = d;
                        nearest = at;
                    }
                }
            }
        }
        return best < float.PositiveInfinity;
    }
}
