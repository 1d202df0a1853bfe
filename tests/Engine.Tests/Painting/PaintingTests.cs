/*
 * Checks painting on a texture by comparing it with results worked out independently: discs
 * counted texel by texel, or full scans of the pixel bytes. A test makes a black ground with a
 * counter, places spheres, and steps the host, which is when the spheres paint. The counter keeps
 * its numbers up to date as texels change, so the scans serve as the reference it must agree with.
 * The ground's size of 10 units over 100 texels is built into the disc count and into the texel
 * indices the tests use, so changing one means changing the others.
 */
using System.Globalization;
using System.Numerics;
using Engine.Painting;

namespace Engine.Tests.Painting;

public sealed class PaintingTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });

    public void Dispose() => _host.Dispose();

    /// <summary>A black ground of 10 x 10 units with 100 x 100 texels and a red counter.</summary>
    private static (PaintableTexture Texture, ChannelCounter Counter) MakeGround()
    {
        // The counter sits on the same object as the texture and is given no reference to it. One
        // texel is 0.1 units wide.
        var ground = new GameObject("Ground");
        var texture = ground.AddComponent<PaintableTexture>();
        texture.FillColor = Color.Black;
        texture.LocalRect = SurfaceRect.Centered(10f, 10f);
        texture.Resize(100, 100);
        var counter = ground.AddComponent<ChannelCounter>();
        return (texture, counter);
    }

    private static PaintSphere MakeSphere(Vector3 position, float radius)
    {
        var sphere = new GameObject("Jet").AddComponent<PaintSphere>();
        sphere.Transform.Position = position;
        sphere.Radius = radius;
        // Pure red through the red channel only, so green, blue and alpha must keep their values
        // wherever this sphere paints.
        sphere.Color = Color.Red;
        sphere.Channels = PaintChannels.Red;
        return sphere;
    }

    /// <summary>Texel centres of the 10 x 10 ground within any of the discs.</summary>
    private static int TexelsInDiscs(params (float X, float Z, float R)[] discs)
    {
        // A texel inside several discs counts once, as its red can pass the threshold only once.
        // Centres lie half a texel in: x 0 gives -5 + 0.5 * 0.1 = -4.95. The comparison is strict,
        // so a centre exactly on the rim is outside.
        var n = 0;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                var cx = -5f + (x + 0.5f) * 0.1f;
                var cz = -5f + (y + 0.5f) * 0.1f;
                if (discs.Any(d => (cx - d.X) * (cx - d.X) + (cz - d.Z) * (cz - d.Z) < d.R * d.R))
                    n++;
            }
        }
        return n;
    }

    private static int RescanRed(PaintableTexture texture, float threshold) => Rescan(texture, threshold, TextureChannel.Red);

    private static int Rescan(PaintableTexture texture, float threshold, TextureChannel channel)
    {
        var n = 0;
        var pixels = texture.Pixels;
        // Pixels are four bytes per texel, and the channel's number is its offset within the four.
        // Starting there and moving by 4 visits one channel only.
        for (var i = (int)channel; i < pixels.Length; i += 4)
        {
            // Strictly above the threshold: with 0.5, byte 128 (0.502) counts and 127 (0.498) does
            // not.
            if (pixels[i] / 255.0 > threshold)
                n++;
        }
        return n;
    }

    [Fact]
    public void Two_spheres_raise_the_counter_to_the_share_of_texels_they_cover()
    {
        var (_, counter) = MakeGround();
        MakeSphere(new Vector3(-2f, 0f, 1f), 1.5f);
        MakeSphere(new Vector3(-0.5f, 0.6f, 1f), 1f);
        Assert.Equal(0, counter.Count);

        _host.Step(1);

        // The second sphere's centre is 0.6 above the ground, so the plane cuts it in a disc of
        // radius sqrt(1 - 0.36) = 0.8. The two discs overlap, which would show up as too high a
        // count if texels were counted twice.
        var expected = TexelsInDiscs((-2f, 1f, 1.5f), (-0.5f, 1f, MathF.Sqrt(1f - 0.36f)));
        Assert.Equal(expected, counter.Count);
        Assert.Equal(10_000, counter.Total);
        Assert.Equal(expected / 10_000f, counter.Ratio);
    }

    /// <summary>
    /// The disc radius comes from Pythagoras: a ground 0.8 below a unit sphere gives sqrt(1 - 0.64)
    /// = 0.6. With the ground scaled by 0.5, one world unit is two ground units, so both the radius
    /// and the centre at world x 1 become 2.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Placements => new()
    {
        // name, ground height, ground scale (x, z), sphere scale, expected disc radius and centre x in ground units
        { "sphere above the plane paints the cut disc", -0.8f, 1f, 1f, 0.6f, 1f },
        { "sphere beyond its radius paints nothing", -1.01f, 1f, 1f, 0f, 1f },
        { "a scaled ground keeps the world radius", 0f, 0.5f, 1f, 2f, 2f },
        { "a scaled sphere paints a larger disc", 0f, 1f, 1.5f, 1.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_painted_disc_follows_the_sphere_cut_by_the_surface(string name, float groundHeight, float groundScale, float sphereScale, float discRadius, float centreX)
    {
        var (texture, counter) = MakeGround();
        texture.Transform.Position = new Vector3(0f, groundHeight, 0f);
        texture.Transform.LocalScale = new Vector3(groundScale, 1f, groundScale);
        var sphere = MakeSphere(new Vector3(1f, 0f, 0f), 1f);
        sphere.Transform.LocalScale = new Vector3(sphereScale);

        _host.Step(1);

        var expected = discRadius == 0f ? 0 : TexelsInDiscs((centreX, 0f, discRadius));
        Assert.Equal(expected, counter.Count);
        // Makes sure that a case meant to paint did paint, so that it cannot pass by comparing
        // zero with zero.
        Assert.True(discRadius == 0f || counter.Count > 0, name);
    }

    [Fact]
    public void A_soft_sphere_fades_towards_its_rim_and_leaves_other_channels_alone()
    {
        var (texture, _) = MakeGround();
        texture.Fill(new Color(0f, 0.2f, 0.4f, 0.6f));
        // (0.05, 0.05) is the centre of texel (50, 50), so texel 50 + n in that row lies exactly n
        // * 0.1 units from the sphere's centre.
        var sphere = MakeSphere(new Vector3(0.05f, 0f, 0.05f), 2f);
        sphere.Hardness = 0.25f;
        sphere.Strength = 0.8f;

        _host.Step(1);

        var centre = texture.GetPixel(50, 50);
        Assert.Equal(0.8f, centre.R, 0.01f);
        // Texels 50 to 74 run from the centre past the rim at 2 units. Neighbours are compared in
        // pairs, so the red may stay level or fall on the way out but not rise.
        var reds = Enumerable.Range(50, 25).Select(x => texture.GetPixel(x, 50).R).ToArray();
        Assert.All(reds.Zip(reds.Skip(1)), pair => Assert.True(pair.First >= pair.Second));
        // Texel 62 is 1.2 units out, 0.6 of the radius. A straight fade from 0.25 to the rim would
        // give 0.8 * 0.4 / 0.75 = 0.43, and the range leaves room for other curves. Texel 71, at
        // 2.1 units, is beyond the rim.
        Assert.InRange(texture.GetPixel(62, 50).R, 0.3f, 0.5f);
        Assert.Equal(0f, texture.GetPixel(71, 50).R);
        var other = texture.GetPixel(50, 50);
        Assert.Equal((0.2f, 0.4f, 0.6f), (MathF.Round(other.G, 2), MathF.Round(other.B, 2), MathF.Round(other.A, 2)));
    }

    /// <summary>
    /// The fixed random seed repeats the same strokes in each run, so a mismatch can be reproduced.
    /// </summary>
    [Fact]
    public void The_incremental_counts_of_every_channel_match_a_full_rescan_after_random_painting()
    {
        var (texture, counter) = MakeGround();
        texture.Transform.EulerAngles = new Vector3(10f, 40f, 0f);
        texture.Transform.LocalScale = new Vector3(1.5f, 1f, 0.8f);
        var random = new Random(3);
        var spheres = Enumerable.Range(0, 3).Select(_ => MakeSphere(Vector3.Zero, 1f)).ToArray();
        counter.Threshold = 0.3f;
        Assert.Equal(0, counter.Count);

        for (var frame = 0; frame < 200; frame++)
        {
            foreach (var sphere in spheres)
            {
                // Positions reach 7 units out on a tilted ground scaled to 15 by 8, so strokes
                // also hang over the edges or miss.
                sphere.Transform.Position = new Vector3(random.NextSingle() * 14f - 7f, random.NextSingle() - 0.5f, random.NextSingle() * 14f - 7f);
                sphere.Radius = 0.2f + random.NextSingle() * 1.5f;
                sphere.Strength = random.NextSingle();
                sphere.Hardness = random.NextSingle();
                sphere.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle());
                // 1 to 15 covers every non-empty choice of the four channels.
                sphere.Channels = (PaintChannels)random.Next(1, 16);
            }
            _host.Step(1);
            // Changing the threshold halfway forces counts gathered under the old value to be
            // replaced, with more painting on top afterwards.
            if (frame == 120)
                counter.Threshold = 0.51f;
        }

        // Rules out a nearly empty or nearly full ground, where a broken count could still agree
        // by luck.
        Assert.InRange(counter.Count, 100, 9_900);
        Assert.Equal(RescanRed(texture, counter.Threshold), counter.Count);
        // The counted channel only picks what Count reports; every channel is followed.
        counter.Channel = TextureChannel.Alpha;
        foreach (var channel in Enum.GetValues<TextureChannel>())
            Assert.Equal(Rescan(texture, counter.Threshold, channel), counter.CountOf(channel));
        Assert.Equal(counter.CountOf(TextureChannel.Alpha), counter.Count);
    }

    [Fact]
    public void Painting_changes_the_version_only_when_texels_change_and_reports_the_dirty_region()
    {
        var (texture, _) = MakeGround();
        // Discards whatever region the setup left behind, so the next one taken comes from the
        // sphere alone.
        texture.TryTakeDirtyRegion(out _);
        var sphere = MakeSphere(new Vector3(0f, 0f, 0f), 0.5f);

        _host.Step(1);
        var afterFirst = texture.Version;
        Assert.True(texture.TryTakeDirtyRegion(out var region));
        // Texel centres within 0.5 of the origin run from -0.45 (texel 45) to 0.45 (texel 54),
        // hence 10 by 10 from (45, 45).
        Assert.Equal(new PixelRegion(45, 45, 10, 10), region);
        // Height plays no part in the lookup: a point 3 above the ground maps to (5 + 0.01) / 0.1
        // = 50.1, texel 50. A point at 5.01 is past the edge and finds no texel.
        Assert.True(texture.TryGetTexel(new Vector3(0.01f, 3f, 0.01f), out var x, out var y));
        Assert.Equal((50, 50, 1f), (x, y, texture.GetPixel(x, y).R));
        Assert.False(texture.TryGetTexel(new Vector3(5.01f, 0f, 0f), out _, out _));

        // The sphere paints the same place again, but the texels already hold that red, so nothing
        // changes and nothing is reported.
        _host.Step(1);
        Assert.Equal(afterFirst, texture.Version);
        Assert.False(texture.TryTakeDirtyRegion(out _));

        sphere.Enabled = false;
        texture.Fill(Color.Black);
        _host.Step(1);
        Assert.Equal(0f, texture.GetPixel(50, 50).R);
    }

    [Fact]
    public void A_png_round_trip_restores_texels_and_size_and_recounts()
    {
        var (texture, counter) = MakeGround();
        MakeSphere(new Vector3(1f, 0f, -2f), 1.2f);
        _host.Step(1);
        // Four different values in a corner texel reveal swapped channels or flipped rows after
        // the round trip.
        texture.SetPixel(0, 99, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        var png = texture.EncodePng();

        var copy = new GameObject("Restored").AddComponent<PaintableTexture>();
        copy.Resize(16, 8);
        var copyCounter = copy.GameObject.AddComponent<ChannelCounter>();
        // The default fill passes the counter's threshold, so the copy starts with all 128 texels
        // counted and the load has to replace both count and total.
        Assert.Equal(16 * 8, copyCounter.Count);
        copy.LoadPng(png);

        Assert.Equal((100, 100), (copy.Width, copy.Height));
        Assert.True(texture.Pixels.SequenceEqual(copy.Pixels));
        Assert.Equal(counter.Count, copyCounter.Count);
        Assert.Equal(10_000, copyCounter.Total);
        var decoded = PngCodec.Decode(png);
        // Row 99 starts at byte 99 * 100 * 4 = 39,600, so decoded rows have the same order as the
        // texture's own.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f).R8, decoded.Pixels[(99 * 100) * 4]);
    }

    public static TheoryData<string, byte[]> CorruptPngs()
    {
        var valid = PngCodec.Encode(Enumerable.Range(0, 32 * 32 * 4).Select(i => (byte)(i * 7)).ToArray(), 32, 32);
        var damagedData = (byte[])valid.Clone();
        // Leaves the first 40 bytes, which hold the PNG signature and the header chunk, and the
        // last 16 as they were, so the damage is found only beyond the header. The loop works on a
        // clone because slices of the valid bytes are used below.
        for (var i = 40; i < damagedData.Length - 16; i++)
            damagedData[i] ^= 0x5A;
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not an image", "hello, this is text"u8.ToArray() },
            { "signature only", valid[..8] },
            { "cut in the middle", valid[..(valid.Length / 2)] },
            { "scrambled data", damagedData },
        };
    }

    [Theory]
    [MemberData(nameof(CorruptPngs))]
    public void Damaged_png_bytes_are_rejected_and_leave_the_texture_unchanged(string name, byte[] bytes)
    {
        var (texture, counter) = MakeGround();
        MakeSphere(Vector3.Zero, 1f);
        _host.Step(1);
        // A copy, since the comparison after the failed load needs the pixels as they were before
        // it.
        var pixels = texture.Pixels.ToArray();
        var (version, count) = (texture.Version, counter.Count);

        var error = Assert.Throws<PaintTextureFormatException>(() => texture.LoadPng(bytes));

        Assert.False(string.IsNullOrWhiteSpace(error.Message), name);
        Assert.Equal((100, 100, version, count), (texture.Width, texture.Height, texture.Version, counter.Count));
        Assert.True(pixels.AsSpan().SequenceEqual(texture.Pixels));
    }

    [Fact]
    public void A_paint_frame_allocates_nothing_once_warm()
    {
        var (texture, counter) = MakeGround();
        texture.Resize(1024, 1024);
        var spheres = new[] { MakeSphere(new Vector3(-3f, 0f, 0f), 1f), MakeSphere(new Vector3(3f, 0f, 0f), 1f) };
        // Stepping the paint module directly keeps the rest of the host's frame out of the
        // measurement.
        var world = _host.GetModule<PaintWorld>();
        // Reading the count and stepping once moves any first-use work ahead of the measurement.
        _ = counter.Count;
        world.Step();

        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // Moving 0.05 a step, 2.5 units over the 50 steps, brings fresh texels under the
                // spheres, so the measured frames do real painting.
                foreach (var sphere in spheres)
                    sphere.Transform.Position += new Vector3(0f, 0f, 0.05f);
                world.Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(RescanRed(texture, 0.5f), counter.Count);
    }
}
