using System.Numerics;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// A perspective camera at its object's transform, looking along +Z with +Y up and +X to the right.
/// <para>Screen points are pixels with the origin at the bottom-left and y growing upwards, the same
/// space as pointer input and UI positions; viewport points are the same divided by the pixel size
/// (0..1, y up). The z of both is the depth in world units in front of the camera (negative behind it).</para>
/// <para>Matrices are System.Numerics row-vector (clip = world * View * Projection), left-handed like
/// the engine: view space +X right, +Y up, +Z forward. The projection maps depth Near..Far to GL's
/// clip z -1..1 and keeps x right and y up, so GL draws correctly from these matrices without any
/// mirroring (column-vector APIs take the transpose), and triangles wound counter-clockwise on
/// screen face the camera under GL's default front face. A renderer that instead builds a right-handed
/// look-at camera must negate X of every world position and direction.</para>
/// <para>What is drawn includes <see cref="ShakeOffset"/>; the transform stays where the game put it.</para>
/// </summary>
public sealed class Camera : Behaviour
{
    [NonSerialized] private ModuleRegistration<CameraSystem, Camera> _registration;
    [NonSerialized] internal readonly Vector4[] FramePlanes = new Vector4[6];

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The camera <see cref="Main"/> returns (the first enabled one so flagged).</summary>
    public bool IsMain { get; set; }

    /// <summary>Cameras draw in increasing depth; later ones on top.</summary>
    public int Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Draws into this texture instead of the screen when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The impulse shake added to the drawn position this frame.</summary>
    public Vector3 ShakeOffset { get; internal set; }

    public Vector3 RenderPosition => Transform.Position + ShakeOffset;

    public int PixelWidth => TargetTexture?.Width ?? EngineHost.Current?.Screen.Width ?? 1;

    public int PixelHeight => TargetTexture?.Height ?? EngineHost.Current?.Screen.Height ?? 1;

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The enabled camera flagged <see cref="IsMain"/>, or null.</summary>
    public static Camera? Main => EngineHost.Require().GetModule<CameraSystem>().Main;

    public Matrix4x4 GetViewMatrix()
        => Matrix4x4.CreateTranslation(-RenderPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 GetProjectionMatrix()
    {
        var f = 1f / TanHalfFov;
        var (n, far) = (NearClip, FarClip);
        return new Matrix4x4(
            f / Aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + n) / (far - n), 1f,
            0f, 0f, -2f * far * n / (far - n), 0f);
    }

    public Matrix4x4 GetViewProjectionMatrix() => GetViewMatrix() * GetProjectionMatrix();

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = ToView(world);
        var z = MathF.Abs(view.Z) < 1e-6f ? (view.Z < 0f ? -1e-6f : 1e-6f) : view.Z;
        var ndcX = view.X / (z * TanHalfFov * Aspect);
        var ndcY = view.Y / (z * TanHalfFov);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at depth <c>screen.Z</c> in front of the camera under the pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = ViewDirection(screen.X, screen.Y);
        return RenderPosition + Vector3.Transform(dir * screen.Z, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through the pixel (x, y).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var dir = ViewDirection(screen.X, screen.Y);
        var rotation = Transform.Rotation;
        return new Ray(RenderPosition + Vector3.Transform(dir * NearClip, rotation), Vector3.Transform(dir, rotation));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Whether any part of <paramref name="bounds"/> lies inside the view volume.</summary>
    public bool IsVisible(AxisBox bounds)
    {
        Span<Vector4> planes = stackalloc Vector4[6];
        FrustumPlanes(GetViewProjectionMatrix(), planes);
        return BoxInside(planes, bounds);
    }

    public bool IsVisible(Vector3 point) => IsVisible(new AxisBox(point, point));

    internal void RefreshFramePlanes() => FrustumPlanes(GetViewProjectionMatrix(), FramePlanes);

    /// <summary>Planes (a, b, c, d) with the inside where a x + b y + c z + d is not negative.</summary>
    internal static void FrustumPlanes(Matrix4x4 m, Span<Vector4> planes)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c3 + c0;
        planes[1] = c3 - c0;
        planes[2] = c3 + c1;
        planes[3] = c3 - c1;
        planes[4] = c3 + c2;
        planes[5] = c3 - c2;
    }

    internal static bool BoxInside(ReadOnlySpan<Vector4> planes, AxisBox box)
    {
        if (box.IsEmpty)
            return false;
        foreach (var p in planes)
        {
            // The corner furthest along the plane normal decides.
            var x = p.X >= 0f ? box.Max.X : box.Min.X;
            var y = p.Y >= 0f ? box.Max.Y : box.Min.Y;
            var z = p.Z >= 0f ? box.Max.Z : box.Min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0f)
                return false;
        }
        return true;
    }

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    private Vector3 ToView(Vector3 world) => Vector3.Transform(world - RenderPosition, Quaternion.Conjugate(Transform.Rotation));

    /// <summary>The view-space direction through a pixel, scaled to depth 1.</summary>
    private Vector3 ViewDirection(float x, float y)
    {
        var ndcX = 2f * x / PixelWidth - 1f;
        var ndcY = 2f * y / PixelHeight - 1f;
        return new Vector3(ndcX * TanHalfFov * Aspect, ndcY * TanHalfFov, 1f);
    }

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable()
    {
        _registration.Unregister(this);
        ShakeOffset = Vector3.Zero;
    }
}
