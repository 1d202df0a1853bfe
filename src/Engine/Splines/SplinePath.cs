/*
 * Turns control points into world-space positions, directions and rotations at a given fraction of
 * the curve's length. Changes to the points, the kind or the closing raise Version, and
 * EnsureTable compares it and the transform's version with those of the last build before
 * resampling. The table pairs world-space samples with their running distance from the start.
 * Evaluate uses it to turn a distance into a span and a local parameter, then asks SplineCurve for
 * the exact point there, while Project measures against the straight chords between samples.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Splines;

/// <summary>
/// A curve through control points given in this object's local space, so moving the object moves
/// the curve. Percent runs 0 to 1 by length along the curve (equal steps of percent are equal
/// distances). Lengths and projections use a table of samples that is rebuilt when the points or
/// the transform change.
/// </summary>
public sealed class SplinePath : Behaviour
{
    /// <summary>
    /// Ties table indices to curve parameters: entry k lies at k / 32 spans from the start, so
    /// building the table and ParameterAt must use the same number.
    /// </summary>
    private const int SamplesPerSpan = 32;

    private readonly List<Vector3> _points = [];
    private SplineKind _kind = SplineKind.CatmullRom;
    private bool _closed;
    [NonSerialized] private Vector3[] _samples = [];
    [NonSerialized] private float[] _distances = [];
    /// <summary>
    /// Version starts at 0, so -1 makes the first EnsureTable call build the table.
    /// </summary>
    [NonSerialized] private int _tableVersion = -1;
    [NonSerialized] private long _tableTransformVersion = -1;

    public SplineKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            Version++;
        }
    }

    /// <summary>The curve returns from the last point to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            Version++;
        }
    }

    /// <summary>Bumped when the points, kind or closing change.</summary>
    public int Version { get; private set; }

    public int PointCount => _points.Count;

    /// <summary>
    /// A view over the list's own storage, not a copy; don't hold it across calls that add or
    /// replace points.
    /// </summary>
    public ReadOnlySpan<Vector3> ControlPoints => CollectionsMarshal.AsSpan(_points);

    public void SetControlPoints(ReadOnlySpan<Vector3> localPoints)
    {
        _points.Clear();
        _points.AddRange(localPoints);
        Version++;
    }

    public void AddControlPoint(Vector3 localPoint)
    {
        _points.Add(localPoint);
        Version++;
    }

    public void SetControlPoint(int index, Vector3 localPoint)
    {
        _points[index] = localPoint;
        Version++;
    }

    /// <summary>World length of the curve.</summary>
    public float Length
    {
        get
        {
            EnsureTable();
            return _distances.Length > 0 ? _distances[^1] : 0f;
        }
    }

    public int SpanCount => SplineCurve.SpanCount(_kind, _points.Count, _closed);

    public SplineSample Evaluate(float percent)
    {
        EnsureTable();
        var spans = SpanCount;
        if (spans == 0)
        {
            // Without spans there is no direction to derive, so the sample takes the object's own
            // orientation, at the first point if there is one.
            var p = _points.Count > 0 ? Transform.TransformPoint(_points[0]) : Transform.Position;
            return new SplineSample(p, Transform.Forward, Transform.Rotation, 0f);
        }
        percent = Math.Clamp(percent, 0f, 1f);
        var (span, t) = ParameterAt(percent * _distances[^1], spans);
        var points = ControlPoints;
        var position = Transform.TransformPoint(SplineCurve.Position(_kind, points, _closed, span, t));
        var forward = Transform.TransformVector(SplineCurve.Derivative(_kind, points, _closed, span, t));
        // The derivative can vanish, for example where a Bezier handle sits on its point; the
        // chord between the neighbouring samples then gives the direction, and the object's
        // forward steps in if that is zero too.
        if (forward.LengthSquared() < 1e-12f)
            forward = ChordAround(percent * _distances[^1]);
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Transform.Forward;
        return new SplineSample(position, forward, Euler.LookRotation(forward, Transform.Up), percent);
    }

    public Vector3 EvaluatePosition(float percent) => Evaluate(percent).Position;

    /// <summary>The point <paramref name="distance"/> world units from the start along the curve.</summary>
    public SplineSample EvaluateByDistance(float distance)
    {
        var length = Length;
        // Evaluate clamps the ratio, so distances before the start or past the end give the end
        // points; a curve without length gives its start.
        return Evaluate(length > 0f ? distance / length : 0f);
    }

    /// <summary>The percent of the curve point nearest to <paramref name="worldPoint"/>.</summary>
    public float Project(Vector3 worldPoint)
    {
        EnsureTable();
        if (_samples.Length < 2 || _distances[^1] <= 0f)
            return 0f;
        var bestDistance = float.MaxValue;
        var bestAlong = 0f;
        for (var i = 0; i < _samples.Length - 1; i++)
        {
            var a = _samples[i];
            var ab = _samples[i + 1] - a;
            var lengthSquared = ab.LengthSquared();
            // Clamping keeps the nearest point on the chord: from (0,0,0) to (2,0,0), a point at
            // (1,5,0) gives 2 / 4 = 0.5. Coinciding samples would divide by zero, hence the 0.
            var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(worldPoint - a, ab) / lengthSquared, 0f, 1f) : 0f;
            var d = Vector3.DistanceSquared(worldPoint, a + ab * t);
            // On a tie the earlier chord wins, so a point at the joint of a closed curve projects
            // to 0, not 1.
            if (d < bestDistance)
            {
                bestDistance = d;
                bestAlong = _distances[i] + (_distances[i + 1] - _distances[i]) * t;
            }
        }
        return bestAlong / _distances[^1];
    }

    private (int Span, float T) ParameterAt(float distance, int spans)
    {
        // A miss returns the complement of the first larger entry, so the step back lands on the
        // entry before it: in distances 0, 1, 3, looking up 2 gives index 1 and fraction 0.5.
        var index = Array.BinarySearch(_distances, distance);
        if (index < 0)
            index = ~index - 1;
        index = Math.Clamp(index, 0, _distances.Length - 2);
        var gap = _distances[index + 1] - _distances[index];
        var fraction = gap > 0f ? Math.Clamp((distance - _distances[index]) / gap, 0f, 1f) : 0f;
        var global = (index + fraction) / SamplesPerSpan;
        // At the very end global equals the span count; with 3 spans, 96 / 32 = 3 becomes span 2
        // with t = 1.
        var span = Math.Min((int)global, spans - 1);
        return (span, global - span);
    }

    private Vector3 ChordAround(float distance)
    {
        // Same lookup as in ParameterAt, capped so that a following sample exists.
        var i = Math.Clamp(Array.BinarySearch(_distances, distance) is var found && found < 0 ? ~found - 1 : found, 0, _samples.Length - 2);
        return _samples[i + 1] - _samples[i];
    }

    private void EnsureTable()
    {
        if (_tableVersion == Version && _tableTransformVersion == Transform.Version)
            return;
        _tableVersion = Version;
        _tableTransformVersion = Transform.Version;
        var spans = SpanCount;
        // The extra entry is the curve's end point: 3 spans give 97 samples.
        var count = spans == 0 ? 0 : spans * SamplesPerSpan + 1;
        // Arrays of the right size are refilled in place, so a moving object does not allocate on
        // each rebuild.
        if (_samples.Length != count)
        {
            _samples = new Vector3[count];
            _distances = new float[count];
        }
        var points = ControlPoints;
        for (var k = 0; k < count; k++)
        {
            var span = Math.Min(k / SamplesPerSpan, spans - 1);
            var t = (float)(k - span * SamplesPerSpan) / SamplesPerSpan;
            // Sampling after the transform makes the distances world lengths, so scaling the
            // object changes Length.
            _samples[k] = Transform.TransformPoint(SplineCurve.Position(_kind, points, _closed, span, t));
            _distances[k] = k == 0 ? 0f : _distances[k - 1] + Vector3.Distance(_samples[k - 1], _samples[k]);
        }
    }
}
