using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>
/// The two fences of the play area, as rows of posts with rails: the old wooden one and the new
/// painted one. The level choice shows one of them. Each side also has an invisible wall that
/// keeps the player in: flush with the posts' inner faces, running past the corners, and thick
/// and tall enough that no step of a walk gets through it.
/// </summary>
public static class FenceBuilder
{
    /// <summary>The fenced rectangle: x from -9.5 to 9.5, z from -4.5 to 22.5.</summary>
    public static readonly Vector2 Min = new(-9.5f, -4.5f);
    public static readonly Vector2 Max = new(9.5f, 22.5f);

    public const float PostSpacing = 1.6f;

    /// <summary>How far the posts reach into the play area from the fence line; the walls start there.</summary>
    public const float PostHalfWidth = 0.11f;

    public const float WallThickness = 1f;
    public const float WallHeight = 3f;

    public static (GameObject Old, GameObject New) Build(ShapeKit shapes, Transform parent)
    {
        var old = Fence(shapes, parent, "OldFence", Color.FromHex("#9C6B43"), Color.FromHex("#B9855A"), square: true);
        var fresh = Fence(shapes, parent, "NewFence", Color.FromHex("#FFFFFF"), Color.FromHex("#4FA3E0"), square: false);
        return (old, fresh);
    }

    private static GameObject Fence(ShapeKit shapes, Transform parent, string name, Color post, Color rail, bool square)
    {
        var root = ShapeKit.Empty(name, parent, Vector3.Zero);
        Side(shapes, root.Transform, new Vector2(Min.X, Min.Y), new Vector2(Max.X, Min.Y), post, rail, square);
        Side(shapes, root.Transform, new Vector2(Max.X, Min.Y), new Vector2(Max.X, Max.Y), post, rail, square);
        Side(shapes, root.Transform, new Vector2(Max.X, Max.Y), new Vector2(Min.X, Max.Y), post, rail, square);
        Side(shapes, root.Transform, new Vector2(Min.X, Max.Y), new Vector2(Min.X, Min.Y), post, rail, square);
        return root;
    }

    /// <summary>Posts from <paramref name="from"/> up to (not including) <paramref name="to"/>, and two rails along them.</summary>
    private static void Side(ShapeKit shapes, Transform fence, Vector2 from, Vector2 to, Color post, Color rail, bool square)
    {
        var length = Vector2.Distance(from, to);
        var posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (var i = 0; i < posts; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / posts);
            var at = new Vector3(p.X, 0f, p.Y);
            if (square)
                shapes.Box("Post", fence, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.22f, 1f, 0.22f), post);
            else
                shapes.Post("Post", fence, at, 0.2f, 1f, post);
        }

        var middle = (from + to) / 2f;
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
        var size = alongX ? new Vector3(length, 0.1f, 0.08f) : new Vector3(0.08f, 0.1f, length);
        shapes.Box("RailLow", fence, new Vector3(middle.X, 0.4f, middle.Y), size, rail);
        shapes.Box("RailHigh", fence, new Vector3(middle.X, 0.8f, middle.Y), size, rail);
        Wall(fence, middle, length, alongX);
    }

    private static void Wall(Transform fence, Vector2 middle, float length, bool alongX)
    {
        var outward = middle - (Min + Max) / 2f;
        outward = alongX ? new Vector2(0f, MathF.Sign(outward.Y)) : new Vector2(MathF.Sign(outward.X), 0f);
        var centre = middle + outward * (WallThickness / 2f - PostHalfWidth);
        var span = length + 2f * WallThickness;
        var wall = ShapeKit.Empty("Wall", fence, new Vector3(centre.X, WallHeight / 2f, centre.Y));
        wall.AddComponent<BoxCollider>().Size = alongX
            ? new Vector3(span, WallHeight, WallThickness)
            : new Vector3(WallThickness, WallHeight, span);
    }
}
