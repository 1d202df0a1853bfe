using System.Numerics;
using Core.Code.Scripts.Utils;
using Engine;

namespace Core.Manager;

public static partial class Extension
{
    /// <summary>The world point of the path at <paramref name="value"/>, clamped to [0, 1].</summary>
    public static Vector3 BezierFollower(BezierData data, float value)
        => global::Extension.CubicPoint(data.origin, data.tangent1, data.tangent2, data.destination, value);

    public static float BezierLenght(BezierData data)
        => global::Extension.CubicLength(data.origin, data.tangent1, data.tangent2, data.destination);

    /// <summary>Drawing hook of the paths; draws nothing.</summary>
    public static void BezierDrawer(BezierData data, float width)
    {
    }

    /// <summary>The same lifted arc as the game's own, as world points.</summary>
    public static BezierData CalculateBezier(Transform origin, Transform destination, float lean,
        BezierModifier? modifier1 = null, BezierModifier? modifier2 = null)
    {
        var arc = global::Extension.CalculateBezier(origin, destination, lean, modifier1, modifier2);
        return new BezierData { origin = arc.origin, destination = arc.destination, tangent1 = arc.tangent1, tangent2 = arc.tangent2 };
    }

    /// <summary>The rotation that looks along the path at <paramref name="value"/>, towards growing values, world up as up.</summary>
    public static Quaternion BezierRotate(BezierData data, float value, float d)
    {
        var p1 = BezierFollower(data, value);
        var p2 = BezierFollower(data, value + d);
        var direction = d >= 0f ? Utils.Direction(p1, p2, true) : Utils.Direction(p2, p1, true);
        return direction == Vector3.Zero ? Quaternion.Identity : Euler.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>A cubic path of four world points, used as stored.</summary>
    [Serializable]
    public class BezierData
    {
        public Vector3 origin;
        public Vector3 destination;
        public Vector3 tangent1;
        public Vector3 tangent2;
    }

    /// <summary>The shape of one control point of a lifted arc, the same as the game's own.</summary>
    [Serializable]
    public class BezierModifier(float xV, float yV, float zV, float div) : global::Extension.BezierModifier(xV, yV, zV, div);
}
