using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// Drives the <see cref="Camera"/> on its object from the virtual cameras, after the late hooks of
/// every frame: the camera takes the pose of the best live shot (see <see cref="VirtualCamera"/>)
/// and blends over <see cref="BlendSeconds"/> whenever the best shot changes, including to and from
/// "no shot". With no live shot and no blend running the camera is left where the game put it
/// (and gets back the rotation and field of view it had before the shots took it over: a game that
/// only moves its camera finds it turned as it left it). A shot that is live at the brain's very
/// first update is cut to. Shots below <see cref="MinimumPriority"/> stand by and never take the camera.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    [NonSerialized] private ModuleRegistration<CameraSystem, CameraBrain> _registration;
    [NonSerialized] private bool _updatedBefore;
    [NonSerialized] private bool _driving;
    [NonSerialized] private float _gameFieldOfView;
    [NonSerialized] private Quaternion _gameRotation = Quaternion.Identity;
    [NonSerialized] private CameraPose _blendFrom;
    [NonSerialized] private CameraPose _lastOutput;
    [NonSerialized] private float _blendElapsed;
    [NonSerialized] private float _blendDuration;

    public float BlendSeconds { get; set; } = 0.5f;

    /// <summary>Live shots of lower priority are ignored, so the game's own pose holds until a shot is raised to it.</summary>
    public int MinimumPriority { get; set; } = int.MinValue;

    public CameraBlendStyle BlendStyle { get; set; } = CameraBlendStyle.EaseInOut;

    /// <summary>Blend on real time, so a paused game still blends.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The shot being blended to or held; null when the game's own pose is.</summary>
    [field: NonSerialized]
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => _blendElapsed < _blendDuration;

    /// <summary>0 at the start of the running blend, 1 when none runs.</summary>
    public float BlendProgress => IsBlending ? _blendElapsed / _blendDuration : 1f;

    internal void UpdateCamera(VirtualCamera? best, float deltaTime, float unscaledDeltaTime)
    {
        var camera = GetComponent<Camera>();
        if (camera is null)
            return;
        if (best is not null && best.Priority < MinimumPriority)
            best = null;
        if (best != ActiveVirtualCamera)
            Switch(camera, best);
        _updatedBefore = true;
        if (!_driving)
            return;

        var target = ActiveVirtualCamera?.State ?? new CameraPose(Transform.Position, _gameRotation, _gameFieldOfView);
        var pose = target;
        if (IsBlending)
        {
            _blendElapsed = MathF.Min(_blendElapsed + (IgnoreTimeScale ? unscaledDeltaTime : deltaTime), _blendDuration);
            pose = CameraPose.Lerp(_blendFrom, target, Ease(_blendElapsed / _blendDuration));
        }
        Apply(camera, pose);
        if (ActiveVirtualCamera is null && !IsBlending)
        {
            camera.FieldOfView = _gameFieldOfView;
            Transform.Rotation = _gameRotation;
            _driving = false;
        }
    }

    private void Switch(Camera camera, VirtualCamera? best)
    {
        // While driving, the frame last shown is our own output, whatever the game wrote since.
        if (!_driving)
        {
            _gameFieldOfView = camera.FieldOfView;
            _gameRotation = Transform.Rotation;
            _lastOutput = new CameraPose(Transform.Position, Transform.Rotation, camera.FieldOfView);
        }
        ActiveVirtualCamera = best;
        _blendFrom = _lastOutput;
        _blendElapsed = 0f;
        _blendDuration = _updatedBefore && BlendStyle != CameraBlendStyle.Cut && BlendSeconds > 0f ? BlendSeconds : 0f;
        _driving = true;
    }

    private void Apply(Camera camera, CameraPose pose)
    {
        camera.Transform.Position = pose.Position;
        camera.Transform.Rotation = pose.Rotation;
        camera.FieldOfView = pose.FieldOfView;
        _lastOutput = pose;
    }

    private float Ease(float t) => BlendStyle == CameraBlendStyle.EaseInOut ? t * t * (3f - 2f * t) : t;

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable()
    {
        _registration.Unregister(this);
        ActiveVirtualCamera = null;
        _driving = false;
        _blendDuration = 0f;
        _updatedBefore = false;
    }
}
