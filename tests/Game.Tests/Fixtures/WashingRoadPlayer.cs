using System.Numerics;
using Engine;
using Engine.Painting;

namespace Game.Tests.Fixtures;

/// <summary>
/// A scripted player of a washing level in the real play scene that acts only through touches on
/// the screen: it steers the washer's spray onto the nearest dirt still on the ground until the next
/// button shows, then taps the button. It reads the scene to decide and never changes it. The
/// benchmarks play with it too, so it uses nothing of the test framework.
/// </summary>
internal sealed class WashingRoadPlayer(EngineHost host)
{
    /// <summary>Every this many texels of the mask, along both axes, are looked at for dirt.</summary>
    public const int SearchStride = 4;

    /// <summary>Dirt this close to the spray is being washed already; the spray heads for the next.</summary>
    private const float BeingWashed = 0.3f;

    public TouchPad Pad { get; } = new(host);

    public int Frames => Pad.Frames;

    /// <summary>The next button was tapped.</summary>
    public bool TappedNext { get; private set; }

    /// <summary>Plays until the win panel shows or <paramref name="maxFrames"/> more frames have run; true when it shows.</summary>
    public bool Play(int maxFrames)
    {
        var end = Frames + maxFrames;
        while (Frames < end)
        {
            if (Won)
                return true;
            if (TouchPad.NextButtonShown() is { } next)
            {
                Pad.Rest();
                Pad.Tap(next);
                TappedNext = true;
                continue;
            }
            var spray = SprayCentre();
            if (NearestDirt(spray, out var dirt))
                Pad.Walk(dirt - spray);
            else
                Pad.Rest();
        }
        return Won;
    }

    private static bool Won => GManager.instance.uIItems.winUI is { ActiveSelf: true };

    /// <summary>Where the washer's spheres meet the ground, on average.</summary>
    private static Vector2 SprayCentre()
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
            if (record.texture is not { } mask)
                continue;
            var pixels = mask.Pixels;
            var rect = mask.LocalRect;
            var world = mask.Transform.WorldMatrix;
            for (var y = SearchStride / 2; y < mask.Height; y += SearchStride)
            {
                for (var x = SearchStride / 2; x < mask.Width; x += SearchStride)
                {
                    if (pixels[(y * mask.Width + x) * 4 + (int)TextureChannel.Red] >= 128)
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

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
