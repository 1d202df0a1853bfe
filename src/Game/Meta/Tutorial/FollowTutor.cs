using System.Numerics;
using Engine;

/// <summary>The company tutorial's pointer: it hangs over its target.</summary>
public class FollowTutor : Behaviour
{
    [NonSerialized] public Transform? _target;
    public Vector3 offset;

    public void SetTarget(Transform target) => _target = target;

    protected override void OnFrame()
    {
        if (_target.Alive())
            Transform.Position = _target.Position + offset;
    }
}
