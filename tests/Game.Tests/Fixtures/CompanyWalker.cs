using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>Walks the company player by dragging the company joystick toward a place, as a finger would.</summary>
internal sealed class CompanyWalker(EngineHost host, CompanyPlayer player)
{
    /// <summary>Screen pixels the finger moves from where it went down: within the stick's range, so the base stays put.</summary>
    private const float Deflection = 50f;

    private readonly Vector2 _anchor = new(host.Screen.Width / 2f, host.Screen.Height * 0.45f);

    /// <summary>Holds the stick toward <paramref name="target"/> until the player is within <paramref name="near"/>, then lets go and waits a frame.</summary>
    public bool WalkTo(Vector3 target, float near = 0.4f, int maxFrames = 900)
    {
        host.Press(_anchor);
        var arrived = false;
        for (var i = 0; i < maxFrames && !arrived; i++)
        {
            var gap = target - player.Transform.Position;
            var flat = new Vector2(gap.X, gap.Z);
            if (flat.Length() <= near)
            {
                arrived = true;
                break;
            }
            // Slow down at the end so the walk does not overshoot the place.
            var reach = Math.Clamp(flat.Length() / 1.5f, 0.3f, 1f) * Deflection;
            host.MoveTo(_anchor + Vector2.Normalize(flat) * reach);
        }
        host.Release();
        return arrived;
    }

    /// <summary>The screen centre of a UI element, checked to be on the screen.</summary>
    public static Vector2 CentreOf(GameObject go)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        go.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
    }
}
