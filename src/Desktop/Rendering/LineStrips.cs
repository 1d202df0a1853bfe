using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Line renderers as camera-facing strips, through Raylib's vertex batch (a handful of lines costs
/// a draw call or two). Width and colour run from the start values to the end values along the length.
/// A material with the route-line properties shows only the stretch between "_fadeValue2" and
/// "_fadeValue" along the line (distances from its start): it grows from the start, then clears behind.
/// </summary>
internal static class LineStrips
{
    public static void Draw(ReadOnlySpan<LineRenderer> lines, Vector3 cameraPosition, LayerMask mask, MaterialStates materials)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var line in lines)
        {
            if (line.PositionCount < 2 || !line.IsAlive || !mask.Contains(line.GameObject.Layer))
                continue;
            var material = line.MaterialCount > 0 ? line.GetSharedMaterial(0) : null;
            DrawLine(line, cameraPosition, materials.Get(material).Color, Shown(material));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The stretch of the line to show, as distances from its start.</summary>
    private static (float From, float To) Shown(Engine.Rendering.Material? material)
        => material is not null && material.HasProperty(ShaderProperties.FadeValue)
            ? (material.HasProperty(ShaderProperties.FadeValue2) ? material.GetFloat(ShaderProperties.FadeValue2) : 0f, material.GetFloat(ShaderProperties.FadeValue))
            : (0f, float.PositiveInfinity);

    private static void DrawLine(LineRenderer line, Vector3 cameraPosition, Vector4 tint, (float From, float To) shown)
    {
        var count = line.PositionCount;
        var segments = line.Loop ? count : count - 1;
        var total = 0f;
        for (var i = 0; i < segments; i++)
            total += Vector3.Distance(line.GetWorldPosition(i), line.GetWorldPosition((i + 1) % count));
        if (total <= 0f)
            return;

        Rlgl.Begin(DrawMode.Triangles);
        var travelled = 0f;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % count;
            var a = line.GetWorldPosition(i);
            var b = line.GetWorldPosition(j);
            var length = Vector3.Distance(a, b);
            var start = travelled;
            travelled += length;
            var from = MathF.Max(start, shown.From);
            var to = MathF.Min(travelled, shown.To);
            if (to <= from || length <= 0f)
                continue;
            var ta = from / total;
            var tb = to / total;
            (a, b) = (Vector3.Lerp(a, b, (from - start) / length), Vector3.Lerp(a, b, (to - start) / length));
            var sideA = Side(line, i, cameraPosition) * (0.5f * float.Lerp(line.StartWidth, line.EndWidth, ta));
            var sideB = Side(line, j, cameraPosition) * (0.5f * float.Lerp(line.StartWidth, line.EndWidth, tb));
            var colorA = ColorAt(line, ta, tint);
            var colorB = ColorAt(line, tb, tint);
            Vertex(a - sideA, colorA);
            Vertex(a + sideA, colorA);
            Vertex(b + sideB, colorB);
            Vertex(a - sideA, colorA);
            Vertex(b + sideB, colorB);
            Vertex(b - sideB, colorB);
        }
        Rlgl.End();
    }

    /// <summary>The unit vector across the strip at point <paramref name="i"/>: perpendicular to the line and to the view.</summary>
    private static Vector3 Side(LineRenderer line, int i, Vector3 cameraPosition)
    {
        var count = line.PositionCount;
        var previous = i > 0 ? i - 1 : line.Loop ? count - 1 : i;
        var next = i < count - 1 ? i + 1 : line.Loop ? 0 : i;
        var tangent = line.GetWorldPosition(next) - line.GetWorldPosition(previous);
        var point = line.GetWorldPosition(i);
        var side = Vector3.Cross(tangent, cameraPosition - point);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
    }

    private static Color ColorAt(LineRenderer line, float t, Vector4 tint)
    {
        var c = Engine.Color.Lerp(line.StartColor, line.EndColor, t).ToVector4() * tint;
        return new Color(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
