/*
 * Exercises the static physics queries: rays, sphere and capsule sweeps, and overlaps. Scenes are
 * built through PhysicsFixture, whose host in _f must exist before any object is created. Many
 * tests query without running a step, so the answers have to come from the colliders' current
 * state. Expected distances are worked out from the shapes' half sizes, and buffer tests check
 * both the nearest-first order and the cut-off at the buffer's length.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Layer numbers, not masks: queries take them shifted, as in 1 &lt;&lt; ItemLayer, while
    /// GameObject.Layer takes them plain.
    /// </summary>
    private const int ItemLayer = 8;
    private const int OtherLayer = 9;

    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Unit boxes on +x at 5, 10 and 15; the first on layer 9.</summary>
    private BoxCollider[] Row()
    {
        // With half sizes of 0.5, the faces towards the origin are at 4.5, 9.5 and 14.5.
        var boxes = new[] { 5f, 10f, 15f }.Select(x => PhysicsFixture.Box($"Box{x}", new Vector3(x, 0f, 0f), Vector3.One)).ToArray();
        boxes[0].GameObject.Layer = OtherLayer;
        return boxes;
    }

    /// <summary>
    /// A mask of -1 has every bit set, while 1 &lt;&lt; 8 | 1 leaves out layer 9 and so skips Box5.
    /// In the last row the ray starts inside Box5, which is then not reported, and the next face is
    /// 9.5 - 5 = 4.5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, float.PositiveInfinity, -1, false, QueryTriggers.Collide, "Box5", 4.5f)]
    [InlineData(0f, 3f, -1, false, QueryTriggers.Collide, null, 0f)]
    [InlineData(0f, float.PositiveInfinity, 1 << ItemLayer | 1, false, QueryTriggers.Collide, "Box10", 9.5f)]
    [InlineData(0f, float.PositiveInfinity, -1, true, QueryTriggers.Collide, "Box5", 4.5f)]
    [InlineData(0f, float.PositiveInfinity, -1, true, QueryTriggers.Ignore, "Box10", 9.5f)]
    [InlineData(5f, float.PositiveInfinity, -1, false, QueryTriggers.Collide, "Box10", 4.5f)]
    public void Raycast_reports_the_nearest_hit_that_passes_the_filters(
        float originX, float maxDistance, int mask, bool firstIsTrigger, QueryTriggers triggers, string? expected, float distance)
    {
        var boxes = Row();
        boxes[0].IsTrigger = firstIsTrigger;

        // The direction has length 2 on purpose: distances must still come out in world units, 4.5
        // and not 2.25.
        var found = PhysicsQueries.Raycast(new Vector3(originX, 0.2f, 0f), new Vector3(2f, 0f, 0f), out var hit, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, found);
        // A miss leaves no hit worth checking.
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(originX + distance, 0.2f, 0f), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void Raycast_all_fills_the_buffer_nearest_first_and_stops_at_its_length()
    {
        Row();
        var hits = new RaycastHit[2];

        var count = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitX, hits);

        Assert.Equal(2, count);
        Assert.Equal(["Box5", "Box10"], hits.Select(h => h.Collider.Name));
        // A zero direction yields no hits, even though the origin and buffer are valid.
        Assert.Equal(0, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.Zero, hits));
    }

    /// <summary>
    /// Each distance is 10 minus the shape's reach towards the ray's origin: a doubled radius of
    /// 0.5, a capsule's radius, its half height of 1, half the diagonal of a unit box, and a
    /// doubled half size.
    /// </summary>
    public static TheoryData<string, float> PlacedShapes => new()
    {
        { "sphere scaled 2", 10f - 1f },
        { "capsule turned to lie across the ray", 10f - 0.5f },
        { "capsule along the ray", 10f - 1f },
        { "box turned 45 degrees", 10f - MathF.Sqrt(2f) / 2f },
        { "box child of a scaled parent", 10f - 1f },
    };

    [Theory]
    [MemberData(nameof(PlacedShapes))]
    public void Shapes_follow_their_transform_position_rotation_and_scale(string shape, float expectedDistance)
    {
        var go = new GameObject("Target");
        switch (shape)
        {
            case "sphere scaled 2":
                go.AddComponent<SphereCollider>();
                go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                break;
            case "capsule turned to lie across the ray":
                // The long axis starts on X and the quarter turn about Y moves it to Z, so the ray
                // meets the side at 0.5.
                go.AddComponent<CapsuleCollider>().Direction = 0;
                go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
                break;
            case "capsule along the ray":
                go.AddComponent<CapsuleCollider>();
                // By default the long axis is Y; this turn lays it along X, so the ray meets the
                // rounded end.
                go.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
                break;
            case "box turned 45 degrees":
                go.AddComponent<BoxCollider>();
                go.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
                break;
            default:
                var parent = new GameObject("Parent");
                parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                // Passing false keeps the child's local values, so it takes on the parent's scale
                // of 2.
                go.Transform.SetParent(parent.Transform, worldPositionStays: false);
                go.AddComponent<BoxCollider>();
                break;
        }
        // The world position is set last. Set before parenting, the 10 would be kept as a local
        // value and the parent's scale would double it to 20.
        go.Transform.Position = new Vector3(10f, 0f, 0f);

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 1e-3f);
        // The box turned by 45 degrees is met at an edge, where either face's normal has an X of
        // about -0.707.
        Assert.True(hit.Normal.X < -0.7f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Overlap_sphere_returns_the_nearest_matches_first_up_to_the_buffer()
    {
        for (var i = 0; i < 20; i++)
        {
            var item = PhysicsFixture.Sphere($"Item{i}", new Vector3(i * 0.5f, 0f, 0f), 0.1f, trigger: i == 1);
            // Items 4, 9, 14 and 19 go to the other layer, leaving 16 on ItemLayer, one of which,
            // Item1, is a trigger.
            item.GameObject.Layer = i % 5 == 4 ? OtherLayer : ItemLayer;
        }
        var buffer = new Collider[10];

        var count = PhysicsQueries.OverlapSphere(new Vector3(0.1f, 0f, 0f), 100f, buffer, 1 << ItemLayer, QueryTriggers.Ignore);

        Assert.Equal(10, count);
        Assert.Equal(["Item0", "Item2", "Item3", "Item5", "Item6", "Item7", "Item8", "Item10", "Item11", "Item12"], buffer.Select(c => c.Name));
        // No trigger setting is passed here, and Item1 is counted among the 16.
        Assert.Equal(16, PhysicsQueries.OverlapSphere(Vector3.Zero, 100f, 1 << ItemLayer).Length);
        // Item1's surface begins at 0.5 - 0.1 = 0.4, inside the 0.45 radius, although its centre
        // is outside.
        Assert.Equal(["Item0", "Item1"], PhysicsQueries.OverlapSphere(Vector3.Zero, 0.45f).Select(c => c.Name));
    }

    [Fact]
    public void Overlap_box_honours_its_rotation()
    {
        PhysicsFixture.Sphere("OnDiagonal", new Vector3(3f, 0f, 3f), 0.2f);
        PhysicsFixture.Sphere("OffDiagonal", new Vector3(3f, 0f, -3f), 0.2f);
        // Minus 45 degrees about Y turns +X towards +X+Z, the diagonal on which the first sphere
        // lies.
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f);

        // The sizes are half extents: the sphere's centre is about 4.24 away, within 5 but out of
        // reach if 5 were the full length.
        var found = PhysicsQueries.OverlapBox(Vector3.Zero, new Vector3(5f, 0.5f, 0.3f), along);

        Assert.Equal("OnDiagonal", Assert.Single(found).Name);
        Assert.Empty(PhysicsQueries.OverlapBox(Vector3.Zero, new Vector3(5f, 0.5f, 0.3f), Quaternion.Identity));
    }

    [Fact]
    public void Sphere_and_capsule_casts_report_the_first_surface_on_their_way()
    {
        PhysicsFixture.Ground();
        PhysicsFixture.Box("Wall", new Vector3(10f, 1f, 0f), new Vector3(1f, 2f, 4f));

        // The sphere's underside is at 0.5, so it clears the ground, which shares the wall's
        // layer. Distance is how far the centre travels, 9.5 less the radius, while the hit point
        // lies on the wall.
        Assert.True(PhysicsQueries.SphereCast(new Vector3(0f, 1f, 0f), 0.5f, Vector3.UnitX, out var hit, 20f, 1 << 0));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(9.5f - 0.5f, hit.Distance, 1e-3f);
        Assert.Equal(9.5f, hit.Point.X, 1e-3f);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // The two points are the ends of the capsule's inner segment, here across the sweep, so
        // only the 0.25 radius shortens the distance.
        Assert.True(PhysicsQueries.CapsuleCast(new Vector3(0f, 1f, -1f), new Vector3(0f, 1f, 1f), 0.25f, Vector3.UnitX, out hit));
        Assert.Equal(9.25f, hit.Distance, 1e-3f);

        // At height 5 the sphere passes above the wall's top at 2.
        Assert.False(PhysicsQueries.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, Vector3.UnitX, out _));
    }

    /// <summary>The carriers' search: a capsule starting under the floor swept up, collecting stacked items into a buffer of 10.</summary>
    [Fact]
    public void Capsule_cast_all_collects_the_nearest_items_on_its_layer_into_the_buffer()
    {
        PhysicsFixture.Ground();
        var expected = new List<string>();
        // The sweep reaches all 14 stacked items, so it is the buffer of 10 that drops the top
        // four.
        for (var i = 0; i < 14; i++)
        {
            var item = PhysicsFixture.Box($"Item{i}", new Vector3(1f, 0.25f + 0.5f * i, 0.5f), new Vector3(0.5f, 0.5f, 0.5f));
            item.GameObject.Layer = ItemLayer;
            PhysicsFixture.Body(item, kinematic: true);
            if (i < 10)
                expected.Add(item.Name);
        }
        // On the right layer but 30 units away, far outside the swept radius of 4.
        PhysicsFixture.Box("Far", new Vector3(30f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f)).GameObject.Layer = ItemLayer;
        var p = new Vector3(0f, 0f, 0f);
        var bottom = p + new Vector3(0f, -6f, 0f);
        var hits = new RaycastHit[10];

        // The mask also keeps the ground out, which the sweep crosses before the items and which
        // would otherwise take a buffer slot.
        var count = PhysicsQueries.CapsuleCastAll(bottom, bottom + new Vector3(0f, 0f, 5f), 4f, Vector3.UnitY, hits, 20f, 1 << ItemLayer);

        Assert.Equal(10, count);
        Assert.Equal(expected, hits.Select(h => h.Collider.Name));
        Assert.True(hits[0].Distance > 0f);
        Assert.True(hits.Zip(hits.Skip(1)).All(pair => pair.First.Distance <= pair.Second.Distance));
    }

    [Fact]
    public void A_sweep_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        PhysicsFixture.Box("Around", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var hits = new RaycastHit[4];

        var count = PhysicsQueries.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitX, hits, 10f);

        Assert.Equal(1, count);
        Assert.Equal(0f, hits[0].Distance);
        // There is no entry surface to take a normal from, so it points against the sweep
        // direction.
        Assert.Equal(-Vector3.UnitX, hits[0].Normal);
    }

    [Fact]
    public void Queries_see_colliders_where_they_are_now_and_not_disabled_ones()
    {
        var statics = Enumerable.Range(0, 50).Select(i => PhysicsFixture.Box($"Static{i}", new Vector3(i * 3f, 0f, 0f), Vector3.One)).ToArray();
        var mover = PhysicsFixture.Sphere("Mover", new Vector3(0f, 0f, 50f), 0.5f);
        PhysicsFixture.Body(mover, kinematic: true);
        // This step comes before the changes below and none follows them, so the queries must
        // notice moved and disabled colliders by themselves.
        _f.Steps(1);

        statics[10].Transform.Position = new Vector3(0f, 0f, -40f);
        mover.Transform.Position = new Vector3(0f, 0f, 40f);
        statics[20].Enabled = false;

        Assert.Equal("Static10", Assert.Single(PhysicsQueries.OverlapSphere(new Vector3(0f, 0f, -40f), 1f)).Name);
        Assert.Empty(PhysicsQueries.OverlapSphere(new Vector3(30f, 0f, 0f), 1f));
        Assert.Equal("Mover", Assert.Single(PhysicsQueries.OverlapSphere(new Vector3(0f, 0f, 40f), 1f)).Name);
        // Static20 stood at x = 60. Its neighbours' faces are 2.5 away, so a radius of 1 finds
        // nothing once it is disabled.
        Assert.Empty(PhysicsQueries.OverlapSphere(new Vector3(60f, 0f, 0f), 1f));
        Assert.Equal("Static21", Assert.Single(PhysicsQueries.OverlapSphere(new Vector3(63f, 0f, 0f), 1f)).Name);
    }
}
