using System.Numerics;
using Engine;

public static partial class Extension
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Vector2 ToXZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 Vec32XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>A stick direction on the ground plane: (x, 0, y).</summary>
    public static Vector3 Vec23XZ(this Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector3 Vec3MinusY(this Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary><paramref name="dir"/> turned by the rotation whose Euler angles (degrees, engine convention) are <paramref name="rotation"/>.</summary>
    public static Vector3 BasicRotationMatrix(Vector3 rotation, Vector3 dir)
        => Vector3.Transform(dir, Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(rotation)));

    /// <summary>The ground direction of a heading in degrees: (sin a, 0, cos a).</summary>
    public static Vector3 AngleToDirY(float angle)
    {
        var a = angle * DegToRad;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>The heading in degrees of a ground direction.</summary>
    public static float DirToAngleXZ(Vector3 direction)
    {
        var d = Normalized(direction);
        return MathF.Atan2(d.X, d.Z) * RadToDeg;
    }

    public static float DirToAngleXY(Vector3 direction)
    {
        var d = Normalized(direction);
        return MathF.Atan2(d.X, -d.Y) * RadToDeg;
    }

    /// <summary>Folds angles above 180 into (−180, 180]; negative angles are left as they are.</summary>
    public static float WrapAngle(float angle)
    {
        var r = angle % 360f;
        return r > 180f ? r - 360f : r;
    }

    /// <summary>Negative angles to their positive equivalent (−90 gives 270); non-negative ones unchanged.</summary>
    public static float UnWrapAngle(float angle) => angle >= 0f ? angle : 360f - (-angle % 360f);

    public static Vector3 GetSpaceDirection(Vector3 rotation, float azimuth, float altitude, bool isGlobal)
    {
        var a = (azimuth + 90f) * DegToRad;
        var b = (altitude - 90f) * DegToRad;
        var d = new Vector3(MathF.Sin(a) * MathF.Cos(b), MathF.Sin(b), MathF.Cos(a) * MathF.Cos(b));
        return isGlobal ? d : BasicRotationMatrix(rotation, d);
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
