using Engine;

namespace Core.Manager;

/// <summary>A designer's vibration pattern; only <see cref="positions"/> is ever read.</summary>
[Serializable]
public class VibrationPattern
{
    public int time;
    public bool vibrateOnce;
    public float[] times = [];
    public float[] positions = [];
    public AnimationCurve curve = new();
    public float value;
}
