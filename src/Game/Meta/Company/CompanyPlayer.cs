using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Navigation;
using StickoryControls;

/// <summary>
/// The company view's character: walks its navigation agent one step ahead of the joystick's
/// direction every frame and tells the carriers and locks whether it stands still.
/// </summary>
public class CompanyPlayer : Behaviour
{
    public const string BlendParameter = "Blend";
    public const float StopBelow = 0.1f;

    [NonSerialized] public NavAgent? _agent;
    public Transform? startPos;
    public Animator? anim;
    public bool isStop = true;

    protected override void OnCreate() => _agent = GetComponent<NavAgent>();

    protected override void OnEnable()
    {
        if (startPos is not null)
            _agent?.Warp(startPos.Position);
    }

    protected override void OnStart()
    {
        if (_agent is not null && CompanyUpgrade.Instance is { } upgrades)
            _agent.Speed = upgrades.playerSpeed;
    }

    protected override void OnFrame()
    {
        var h = StickoryInputManager.GetAxis("Horizontal");
        var v = StickoryInputManager.GetAxis("Vertical");
        var m = new Vector2(h, v).Length();
        isStop = m < StopBelow;
        if (_agent is not null)
        {
            var here = _agent.Transform.Position;
            if (!isStop || _agent.HasPath)
                _agent.SetDestination(here + new Vector3(h, 0f, v));
        }
        anim?.SetFloat(BlendParameter, m);
    }

    /// <summary>The walking speed, raised by the company upgrades.</summary>
    public void ChangeSpeed(float value)
    {
        if (_agent is not null)
            _agent.Speed = value;
    }
}
