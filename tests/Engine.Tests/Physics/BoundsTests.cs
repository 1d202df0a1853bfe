/*
 * Pins down the axis-aligned box: its surface counts as inside, touching boxes intersect, and
 * growing it updates its corners and extents. The last test needs a live host, because it reads
 * the bounds from a collider on a game object.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class BoundsTests
{
    /// <summary>
    /// The second argument is the full size, so this box runs from -1 to 1 on each axis.
    /// </summary>
    private static readonly Bounds s_unit = new(Vector3.Zero, new Vector3(2f, 2f, 2f));

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, -1f, 0.5f, true)]
    public void Contains_includes_the_surface(float x, float y, float z, bool inside)
        => Assert.Equal(inside, s_unit.Contains(new Vector3(x, y, z)));

    /// <summary>
    /// A size 2 box centred at x = 2 begins at x = 1, exactly on the unit box's face; at 2.01 a gap
    /// of 0.01 remains.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f, true)]
    [InlineData(2.01f, 0f, 2f, false)]
    [InlineData(0f, 0f, 0.1f, true)]
    public void Intersects_counts_touching_boxes(float centerX, float centerY, float size, bool expected)
        => Assert.Equal(expected, s_unit.Intersects(new Bounds(new Vector3(centerX, centerY, 0f), new Vector3(size))));

    [Fact]
    public void Encapsulate_grows_the_box_it_is_called_on()
    {
        var b = s_unit;
        b.Encapsulate(new Vector3(5f, 0f, 0f));
        // Centred at y = -4 with size 1, this reaches down to -4.5.
        b.Encapsulate(new Bounds(new Vector3(0f, -4f, 0f), Vector3.One));

        Assert.Equal(new Vector3(-1f, -4.5f, -1f), b.Min);
        Assert.Equal(new Vector3(5f, 1f, 1f), b.Max);
        Assert.Equal(new Vector3(3f, 2.75f, 1f), b.Extents);
        Assert.Equal(b.Extents * 2f, b.Size);
    }

    [Fact]
    public void A_collider_bounds_wrap_its_turned_and_scaled_shape()
    {
        using var host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1 });
        var box = PhysicsFixture.Box("Box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 1f));
        box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        // Scale applies before the turn: 2 x 1 x 1 becomes 2 x 2 x 1, which a quarter turn leaves
        // alike. Scaling after it would give 1 x 4 x 1.
        box.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        var b = box.Bounds;

        Assert.Equal(new Vector3(1f, 2f, 3f), b.Center);
        Assert.Equal(2f, b.Size.X, 1e-4f);
        Assert.Equal(2f, b.Size.Y, 1e-4f);
        Assert.Equal(1f, b.Size.Z, 1e-4f);
    }
}
