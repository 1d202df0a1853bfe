/*
 * Checks the conventions of transforms: how Euler angles turn an object, how local and world
 * values convert through a parent, and how children are ordered. Tests build small hierarchies on
 * a host without scenes, set one side of a relation and read the other. No Step is needed, as
 * changed values can be read back at once.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tolerance is a distance over all three components. Angles are compared as plain numbers,
    /// so 359.99 and 0 count as far apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward starts as +Z. A positive turn about X tips it down, so -30 degrees lifts it to (0,
    /// sin 30, cos 30) = (0, 0.5, 0.866).
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-30f, 0f, 0f, 0f, 0.5f, 0.866f)]
    public void Euler_angles_turn_forward_the_documented_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// X stays clear of 90 degrees, where different Y and Z pairs describe the same rotation and
    /// could not be read back uniquely.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 350f)]
    [InlineData(0f, 359f, 1f)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        Near(new Vector3(x, y, z), Euler.FromQuaternion(q), 0.01f);
    }

    [Fact]
    public void Children_follow_their_parent_and_world_values_convert_both_ways()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(1, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        // Scale, then turn, then move: (0, 0, 2) becomes (0, 0, 4), the 90 degree yaw makes it (4,
        // 0, 0), and the parent's position gives (5, 0, 0).
        Near(new Vector3(5, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(2, 2, 2), child.LossyScale);

        child.Position = new Vector3(1, 4, 0);
        // The offset from the parent is (0, 4, 0); the yaw leaves it alone and the scale of 2
        // halves it.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(3, 0, 0);
        a.EulerAngles = new Vector3(0, 45, 0);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(0, 1, 0);

        b.SetParent(a);
        Near(new Vector3(0, 1, 0), b.Position);
        // To keep facing a world yaw of 0 under a parent turned by 45, the local yaw must be -45,
        // which reads as 315.
        Near(new Vector3(0, 315, 0), b.LocalEulerAngles, 0.01f);

        b.SetParent(null, worldPositionStays: false);
        Near(b.LocalPosition, b.Position);
        b.SetParent(a);
        // b is already a child of a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_siblings_can_be_reordered()
    {
        var t = new GameObject("eye").Transform;
        t.Position = new Vector3(0, 10, -10);
        t.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), t.Forward);
        // The target lies 10 down and 10 ahead, a pitch of 45 degrees, positive because it points
        // down.
        Near(new Vector3(45, 0, 0), t.EulerAngles, 0.01f);

        var parent = new GameObject("p").Transform;
        var first = new GameObject("1").Transform;
        var second = new GameObject("2").Transform;
        first.SetParent(parent);
        second.SetParent(parent);
        second.SetAsFirstSibling();
        Assert.Same(second, parent.GetChild(0));
        Assert.Equal(1, first.GetSiblingIndex());
        Assert.Same(second, parent.Find("2"));
    }

    [Fact]
    public void Version_changes_when_a_parent_moves()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent);
        var before = child.Version;
        parent.LocalPosition = Vector3.One;
        // The child was not touched itself, so its version must also reflect moves of its parents.
        Assert.NotEqual(before, child.Version);
    }
}
