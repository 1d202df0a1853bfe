using System.Numerics;
using Engine;

/// <summary>The company tutorial's ground arrow: while shown it turns, level, towards its target.</summary>
public class MetaArrow : Behaviour
{
    public Transform? target;
    public GameObject? model;
    [NonSerialized] public Vector3 rot;

    public void Show(bool value) => model?.SetActive(value);

    protected override void OnFrame()
    {
        if (model is not { ActiveSelf: true } || !target.Alive())
            return;
        var own = Transform.Position;
        rot = new Vector3(target.Position.X - own.X, 0f, target.Position.Z - own.Z);
        if (rot.LengthSquared() > 1e-8f)
            Transform.Forward = rot;
    }
}
