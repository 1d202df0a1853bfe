using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;

/// <summary>
/// A helper bot: walks to its work point, picks junk up there with its carrier until full, walks to
/// its drop point, hands the junk over and asks its manager for the next job.
/// </summary>
public class Bot : Behaviour
{
    public const string BlendParameter = "Blend";
    public const float WorkSeconds = 5f;

    public NavAgent? bot;
    public Animator? anim;
    [NonSerialized] public float workDuration;
    public float speed = 3.5f;
    [NonSerialized] public int capacity;
    [NonSerialized] public BotManager? _botManager;
    [NonSerialized] public PlayerManager? pm;
    [NonSerialized] public BotState _botState = BotState.StateIdle;
    [NonSerialized] public Transform? _workPosition;
    [NonSerialized] public Transform? _dropPosition;
    [NonSerialized] public Work? _currentWork;
    [NonSerialized] public Drop? _currentDrop;
    [NonSerialized] public bool isStop;

    protected override void OnStart()
    {
        pm = GetComponent<PlayerManager>();
        _botManager = BotManager.Instance;
        if (bot is not null)
            bot.Speed = speed;
        workDuration = WorkSeconds;
    }

    public BotState GetState() => _botState;

    public void SetWorkPosition(Transform value) => _workPosition = value;

    public void SetDropPosition(Transform value) => _dropPosition = value;

    public void ChangeSpeed(float value) => speed = value;

    public void ChangeCapacity(int value) => capacity = value;

    public void ChangeState(BotState value, bool dropValue = false)
    {
        if (_currentWork is null || _currentDrop is null)
            return;
        switch (value)
        {
            case BotState.StateWorking:
                _ = Work();
                _botState = BotState.StateWorking;
                Blend(0f);
                break;
            case BotState.StateToWork:
                Walk(_workPosition, BotState.StateToWork);
                break;
            case BotState.StateToDrop:
                // A bot on its way to drop, or dropping, keeps going: sending it off again would
                // clear its standstill at the drop point and it would never hand its load over.
                if (_botState is BotState.StateToDrop or BotState.StateDropping)
                    return;
                Walk(_dropPosition, BotState.StateToDrop);
                break;
            case BotState.StateDropping:
                _botState = BotState.StateDropping;
                Drop(dropValue);
                break;
            case BotState.StateIdle:
                SetSpeed(0f);
                _botState = BotState.StateIdle;
                isStop = true;
                break;
        }
    }

    /// <summary>The work wait: the bot stands still at its point; nothing follows it.</summary>
    public async Task Work()
    {
        _botState = BotState.StateWorking;
        isStop = true;
        SetSpeed(0f);
        await EngineWait.Milliseconds((int)(workDuration * 1000f), this);
    }

    public void Move(Transform? target)
    {
        Blend(1f);
        if (target is not null)
            bot!.SetDestination(target.Position);
    }

    /// <summary>The end of a drop: with <paramref name="value"/> the last item was just handed over.</summary>
    public void Drop(bool value)
    {
        if (value && _currentDrop is not null)
        {
            _currentDrop.occupied = false;
            _currentDrop.priNum++;
        }
        if (!value)
        {
            _botState = BotState.StateDropping;
            SetSpeed(0f);
            if (pm is { junk.Count: > 0 })
                return;
        }
        SetSpeed(speed);
        ChangeState(BotState.StateIdle);
        Blend(1f);
        _botManager?.AssignJobs();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_workPosition is not null && other.Transform == _workPosition)
        {
            ChangeState(BotState.StateWorking);
        }
        else if (_dropPosition is not null && other.Transform == _dropPosition)
        {
            isStop = true;
            ChangeState(BotState.StateDropping, false);
        }
    }

    private void Walk(Transform? target, BotState state)
    {
        SetSpeed(speed);
        isStop = false;
        Move(target);
        _botState = state;
        Blend(1f);
    }

    private void SetSpeed(float value)
    {
        if (bot is not null)
            bot.Speed = value;
    }

    private void Blend(float value) => anim?.SetFloat(BlendParameter, value);
}
