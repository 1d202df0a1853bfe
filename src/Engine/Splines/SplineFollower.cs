using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> each frame at <see cref="Speed"/> world units
/// per second in <see cref="Direction"/>, turned to look along the curve (towards its end) unless
/// <see cref="ApplyRotation"/> is off. Arriving at the end raises <see cref="OnEndReached"/> and at
/// the start <see cref="OnBeginningReached"/>, once per arrival and after the object is placed, so a
/// handler may turn the follower round. <see cref="WrapMode"/> says what happens there.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    private SplinePath? _spline;
    private float _percent;

    public SplinePath? Spline
    {
        get => _spline;
        set
        {
            _spline = value;
            if (IsActiveAndEnabled)
                ApplyPose();
        }
    }

    /// <summary>World units per second; 0 holds the follower where it is.</summary>
    public float Speed { get; set; } = 1f;

    public SplineDirection Direction { get; set; } = SplineDirection.Forward;

    public SplineWrapMode WrapMode { get; set; } = SplineWrapMode.Clamp;

    /// <summary>Where the follower is placed before its first frame.</summary>
    public float StartPercent { get; set; }

    /// <summary>Moves each frame while set; when clear the follower stays put (and can be placed by <see cref="Percent"/>).</summary>
    public bool Follow { get; set; } = true;

    public bool ApplyRotation { get; set; } = true;

    /// <summary>Offset from the curve point along the sample's right, up and forward axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Where the follower is, 0 at the start to 1 at the end; setting it places the object at once.</summary>
    public float Percent
    {
        get => _percent;
        set
        {
            _percent = Math.Clamp(value, 0f, 1f);
            ApplyPose();
        }
    }

    [field: NonSerialized]
    public event Action? OnEndReached;

    [field: NonSerialized]
    public event Action? OnBeginningReached;

    protected internal override void OnStart() => Percent = StartPercent;

    protected internal override void OnFrame()
    {
        if (!Follow || !_spline.Alive() || Speed == 0f)
            return;
        var length = _spline!.Length;
        if (length <= 0f)
            return;
        var sign = (Direction == SplineDirection.Forward ? 1f : -1f) * MathF.Sign(Speed);
        var before = _percent;
        var next = before + sign * MathF.Abs(Speed) * Time.DeltaTime / length;
        var reachedEnd = next >= 1f && before < 1f;
        var reachedStart = next <= 0f && before > 0f;
        switch (WrapMode)
        {
            case SplineWrapMode.Loop:
                next -= MathF.Floor(next);
                break;
            case SplineWrapMode.PingPong:
                if (next > 1f || next < 0f)
                {
                    next = next > 1f ? 2f - next : -next;
                    Direction = Direction == SplineDirection.Forward ? SplineDirection.Backward : SplineDirection.Forward;
                }
                break;
        }
        Percent = next;
        if (reachedEnd)
            OnEndReached?.Invoke();
        if (reachedStart)
            OnBeginningReached?.Invoke();
    }

    private void ApplyPose()
    {
        if (!_spline.Alive())
            return;
        var sample = _spline!.Evaluate(_percent);
        Transform.Position = sample.Position + (Offset == Vector3.Zero ? Vector3.Zero : Vector3.Transform(Offset, sample.Rotation));
        if (ApplyRotation)
            Transform.Rotation = sample.Rotation;
    }
}
