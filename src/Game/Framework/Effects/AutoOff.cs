using System.Collections;
using Engine;

/// <summary>Hides its object <see cref="time"/> seconds after it first starts; once per object life.</summary>
public class AutoOff : Behaviour
{
    public float time = 1f;

    protected override void OnStart() => StartRoutine(Off());

    private IEnumerator Off()
    {
        yield return new WaitSeconds(time);
        GameObject.SetActive(false);
    }
}
