namespace Engine.Animation;

/// <summary>
/// Named parameters that the game sets and the host turns into visible motion: there are no clips
/// or state machines here. The host reads the parameters (for example the float "Blend", 0 standing
/// to 1 walking, or the bool "drive" for a riding pose) and swings limbs with
/// <see cref="PlaybackTime"/>, which runs on game time times <see cref="Speed"/> while the animator
/// is enabled, so a disabled animator freezes its pose. A parameter exists once it is set or added;
/// reading one that does not exist gives its default. A name keeps the kind it was made with:
/// setting it as another kind logs a warning and changes nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorParameter> _parameters = [];

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds of animation played so far.</summary>
    [field: NonSerialized]
    public double PlaybackTime { get; private set; }

    public int ParameterCount => _parameters.Count;

    public AnimatorParameter GetParameter(int index) => _parameters[index];

    public bool HasParameter(string name) => IndexOf(name) >= 0;

    /// <summary>Declares a parameter with its starting value, so reads before the first write see it.</summary>
    public void AddParameter(string name, AnimatorParameterKind kind, float value = 0f)
    {
        if (IndexOf(name) < 0)
            _parameters.Add(new AnimatorParameter(name, kind, value));
    }

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, value);

    public float GetFloat(string name) => Get(name);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Int, value);

    public int GetInteger(string name) => (int)Get(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    /// <summary>Bools and triggers alike.</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0f);

    /// <summary>For the host: true once per <see cref="SetTrigger"/>, which it clears.</summary>
    public bool ConsumeTrigger(string name)
    {
        var i = IndexOf(name);
        if (i < 0 || _parameters[i].Kind != AnimatorParameterKind.Trigger || !_parameters[i].IsSet)
            return false;
        _parameters[i] = _parameters[i] with { Value = 0f };
        return true;
    }

    /// <summary>Where <see cref="PlaybackTime"/> is within a cycle of <paramref name="cycleSeconds"/>, from 0 up to 1.</summary>
    public float CyclePhase(float cycleSeconds)
    {
        if (cycleSeconds <= 0f)
            return 0f;
        var phase = PlaybackTime / cycleSeconds % 1.0;
        return (float)(phase < 0 ? phase + 1.0 : phase);
    }

    protected internal override void OnFrame() => PlaybackTime += Time.DeltaTime * Speed;

    private void Set(string name, AnimatorParameterKind kind, float value)
    {
        var i = IndexOf(name);
        if (i < 0)
        {
            _parameters.Add(new AnimatorParameter(name, kind, value));
            return;
        }
        var existing = _parameters[i];
        if (existing.Kind != kind)
        {
            Log.Warning($"Animator on '{Name}': parameter '{name}' is a {existing.Kind}, not a {kind}.");
            return;
        }
        _parameters[i] = existing with { Value = value };
    }

    private float Get(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? _parameters[i].Value : 0f;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (string.Equals(_parameters[i].Name, name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
