using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A camera-facing strip through a list of points, in world space or in the object's local space.
/// Width and colour run from the start values at the first point to the end values at the last.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = [];

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>The start width; setting it sets both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The start colour; setting it sets both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    /// <summary>Bumped when points change, so the host rebuilds its strip only then.</summary>
    public int Version { get; private set; }

    public int PositionCount
    {
        get => _points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _points.Count)
                _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value)
                _points.Add(Vector3.Zero);
            Version++;
        }
    }

    public ReadOnlySpan<Vector3> Positions => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points);

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position)
    {
        if (_points[index] == position)
            return;
        _points[index] = position;
        Version++;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        _points.AddRange(positions);
        Version++;
    }

    /// <summary>Point <paramref name="index"/> in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index)
        => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);

    public override AxisBox Bounds
    {
        get
        {
            var box = AxisBox.Empty;
            for (var i = 0; i < _points.Count; i++)
                box = box.Encapsulate(GetWorldPosition(i));
            return box.IsEmpty ? new AxisBox(Transform.Position, Transform.Position) : box.Expand(MathF.Max(StartWidth, EndWidth));
        }
    }
}
