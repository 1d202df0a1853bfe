/*
 * Draws the map line for the route in m and sets the truck off once the line is out. ClearLine
 * empties the shared _points list, and DrawLine later fills it in driving order, because the
 * renderer joins the points into one path. Reveal fades the line in along its length and raises
 * the pointer, then Driven calls Move and fades the line away.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

public partial class MoveManager
{
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>A straight piece along forward: from just past <paramref name="from"/> to just before <paramref name="to"/>.</summary>
    public void LineFoward(Vector3 from, Vector3 to, int value) => Straight(from, to, value, Forward);

    /// <summary>A straight piece along right.</summary>
    public void LineRight(Vector3 from, Vector3 to, int value) => Straight(from, to, value, Right);

    /// <summary>The corner arc that turns from forward to right at <paramref name="pos"/>.</summary>
    public void LineRotD(Vector3 pos)
    {
        // At 180° the arc gives pos - Forward * q, where the forward piece stops, and at 90° pos +
        // Right * q, where the right piece begins. Straight trims by the same radius / 2, so the
        // two must change together.
        var q = radius / 2f;
        var centre = pos + Up * lineHeight - Forward * q + Right * q;
        Arc(180f, 90f, angle => centre + Right * (q * Cos(angle)) + Forward * (q * Sin(angle)));
    }

    /// <summary>The corner arc that turns from right to forward at <paramref name="pos"/>.</summary>
    public void LineRotA(Vector3 pos)
    {
        var q = radius / 2f;
        var centre = pos + Up * lineHeight - Right * q + Forward * q;
        // The sine is subtracted here, so 90° gives pos - Right * q and 0° gives pos + Forward *
        // q.
        Arc(90f, 0f, angle => centre + Right * (q * Cos(angle)) - Forward * (q * Sin(angle)));
    }

    private void ClearLine()
    {
        _points.Clear();
        if (line is null)
            return;
        line.PositionCount = 0;
        // Reveal and Driven leave both fades at the route's length, so they must return to 0
        // before a line is drawn.
        var material = line.SharedMaterial;
        material?.SetFloat(ShaderProperties.FadeValue, 0f);
        material?.SetFloat(ShaderProperties.FadeValue2, 0f);
    }

    private void DrawLine()
    {
        var route = m;
        if (route is null || route.targets.Count == 0)
        {
            // With no target to reach, Move goes back to the play scene.
            Move();
            return;
        }
        var start = route.Transform.Position;
        var t0 = route.targets[0].Position;
        if (start.X < t0.X)
            LineRight(start, t0, 1);
        else
            LineFoward(start, t0, 1);
        // Measured from target to target, without the trimmed ends or the rounded corner; it sets
        // both the fade's range and its duration.
        var d = Vector3.Distance(start, t0);
        if (route.targets.Count >= 2)
        {
            var t1 = route.targets[1].Position;
            d += Vector3.Distance(t0, t1);
            if (t0.X < t1.X)
            {
                LineRotD(t0);
                LineRight(t0, t1, 2);
            }
            else
            {
                LineRotA(t0);
                Log.Info(t1.ToString());
                LineFoward(t0, t1, 2);
            }
        }
        if (line is not null)
            line.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points));
        Reveal(d, route.targets[^1].Position);
    }

    private void Reveal(float d, Vector3 end)
    {
        var material = line?.SharedMaterial;
        // A length of 6 at speed 12 takes 0.5 seconds; a speed of 0 skips the division and gives 0
        // seconds.
        var seconds = lineSpeed > 0f ? d / lineSpeed : 0f;
        // The tween also runs without a material, since its completion is what sets the truck off.
        Tweens.Value(0f, d, seconds, v => material?.SetFloat(ShaderProperties.FadeValue, v)).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (pointer is null)
            {
                Driven(material, d, seconds);
                return;
            }
            pointer.SetActive(true);
            pointer.Transform.Position = end - Up * lineHeight;
            pointer.Transform.TweenMove(end + Up * lineHeight, PointerRise).OnComplete(() => Driven(material, d, seconds));
        });
    }

    /// <summary>The truck sets off, and the line clears behind it half a second later.</summary>
    private void Driven(Material? material, float d, float seconds)
    {
        Move();
        this.Wait(HideDelay, () => Tweens.Value(0f, d, seconds, v => material?.SetFloat(ShaderProperties.FadeValue2, v)));
    }

    private void Straight(Vector3 from, Vector3 to, int value, Vector3 along)
    {
        // With dis 0.6 and radius 0.5, value 1 starts 0.6 past from and stops 0.25 before to,
        // leaving room for the corner; value 2 swaps the gaps.
        var a = value == 1 ? dis : radius / 2f;
        var b = value == 2 ? dis : radius / 2f;
        _points.Add(from + Up * lineHeight + along * a);
        _points.Add(to + Up * lineHeight - along * b);
    }

    /// <summary>
    /// Points for k = 0 … <see cref="num"/>, at angles from <paramref name="startAngle"/> to
    /// <paramref name="endAngle"/>; no steps (a count of 0) give the end point alone.
    /// </summary>
    private void Arc(float startAngle, float endAngle, Func<float, Vector3> pointAt)
    {
        if (num < 0f)
            return;
        // Zero steps would make the loop below compute 0 / 0 and add a NaN point.
        if (num == 0f)
        {
            _points.Add(pointAt(endAngle));
            return;
        }
        // Eight steps from 180° to 90° give nine points, 11.25° apart.
        for (var k = 0; k <= num; k++)
            _points.Add(pointAt(endAngle + (startAngle - endAngle) * (num - k) / num));
    }

    private static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);

    private static float Sin(float degrees) => MathF.Sin(degrees * MathF.PI / 180f);
}
