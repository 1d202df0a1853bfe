/*
 * Forwards vector and angle helpers to the methods of the same name on the global Extension class,
 * so code in Core.Manager reaches them through its own Extension while the arithmetic stays in one
 * place. The global:: prefix is essential: inside this namespace a plain Extension means this
 * class, so each method would call itself until the stack overflows. Change results or edge cases
 * in the global class, not here.
 */
using System.Numerics;

namespace Core.Manager;

public static partial class Extension
{
    public static Vector2 ToXZ(Vector3 v) => global::Extension.ToXZ(v);

    public static Vector2 Vec32XZ(Vector3 v) => global::Extension.Vec32XZ(v);

    public static Vector2 ToVector2(Vector3 v) => global::Extension.ToVector2(v);

    public static Vector3 ToVector3(Vector2 v) => global::Extension.ToVector3(v);

    public static Vector3 Vec23XZ(Vector2 v) => global::Extension.Vec23XZ(v);

    public static Vector3 Vec3MinusY(Vector3 v) => global::Extension.Vec3MinusY(v);

    public static Vector3 BasicRotationMatrix(Vector3 rotation, Vector3 dir) => global::Extension.BasicRotationMatrix(rotation, dir);

    public static Vector3 AngleToDirY(float angle) => global::Extension.AngleToDirY(angle);

    public static float DirToAngleXZ(Vector3 direction) => global::Extension.DirToAngleXZ(direction);

    public static float DirToAngleXY(Vector3 direction) => global::Extension.DirToAngleXY(direction);

    public static float WrapAngle(float angle) => global::Extension.WrapAngle(angle);

    public static float UnWrapAngle(float angle) => global::Extension.UnWrapAngle(angle);

    public static Vector3 GetSpaceDirection(Vector3 rotation, float azimuth, float altitude, bool isGlobal)
        => global::Extension.GetSpaceDirection(rotation, azimuth, altitude, isGlobal);
}
