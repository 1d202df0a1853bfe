using Engine;
using Engine.Storage;

/// <summary>
/// Holds the hired bots and the work and drop points, and gives idle bots their jobs in
/// asynchronous passes that pause 500 ms of engine time after each bot sent off. Several passes may
/// run at once; each resumes on the main thread between frames. A pass ends when the manager is
/// disabled or destroyed.
/// </summary>
public class BotManager : Behaviour
{
    public const int PassPauseMilliseconds = 500;
    public const int FreeDropBelow = 10000;

    public static BotManager? Instance;

    public List<Bot> bots = [];
    public List<Work> jobs = [];
    public List<Drop> drops = [];
    public Bot? bot;
    public Transform? botParent;
    public List<int> botsOnLevel = [];
    public int id;
    [NonSerialized] public Work? _tempJob;
    [NonSerialized] public Drop? _tempDrop;
    public Transform? jobStartPosition;
    public Transform? jobEndPosition;
    [NonSerialized] public bool _jobAssigned;

    // Bumped whenever the manager is switched off: passes started before then stop at their next wait.
    [NonSerialized] private int _generation;

    public static string WorkKey(int index) => string.Format("Work_{0}", index);

    public static string DropKey(int index) => string.Format("Drop_{0}", index);

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        foreach (var b in bots)
            b.ChangeState(BotState.StateIdle);
        AssignJobs();
        for (var i = 0; i < jobs.Count; i++)
        {
            if (Preferences.HasKey(WorkKey(i)) && Preferences.GetInt(WorkKey(i)) == 1)
            {
                jobs[i].occupied = false;
                Log.Info(string.Format("{0} - Job", i));
            }
        }
        for (var i = 0; i < drops.Count; i++)
        {
            if (Preferences.HasKey(DropKey(i)) && Preferences.GetInt(DropKey(i)) == 1)
            {
                drops[i].occupied = false;
                Log.Info(string.Format("{0} - Drop", i));
            }
        }
    }

    protected override void OnDisable() => _generation++;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Hires one bot from the template and looks for a job for it.</summary>
    public void BotSpawn()
    {
        if (bot is null)
            return;
        bots.Add(Instantiate(bot, botParent));
        AssignJobs();
    }

    /// <summary>Starts one assignment pass; it runs up to its first pause before this returns.</summary>
    public void AssignJobs() => _ = AssignPass();

    private async Task AssignPass()
    {
        var generation = _generation;
        for (var i = 0; i < bots.Count; i++)
        {
            var b = bots[i];
            if (!b.Alive() || b.GetState() != BotState.StateIdle)
                continue;
            var job = FindJob();
            if (job is null)
                continue;
            var drop = FindDrop(job.workType);
            if (drop is null)
                continue;
            b._workPosition = job.Transform;
            b._currentWork = job;
            b._dropPosition = drop.Transform;
            b._currentDrop = drop;
            b.ChangeState(BotState.StateToWork);
            foreach (var other in jobs)
                other.priNum = other == job ? 0 : other.priNum + 1;

            await EngineWait.Milliseconds(PassPauseMilliseconds, this);
            if (generation != _generation || !IsActiveAndEnabled)
                return;
        }
    }

    /// <summary>The free work point with the highest count above 0, the earlier on a tie; else the first point.</summary>
    private Work? FindJob()
    {
        _tempJob = null;
        foreach (var job in jobs)
        {
            if (!job.occupied && job.priNum > 0 && (_tempJob is null || job.priNum > _tempJob.priNum))
                _tempJob = job;
        }
        return _tempJob ?? (jobs.Count > 0 ? jobs[0] : null);
    }

    /// <summary>The free drop point of <paramref name="phase"/> with the lowest count, the earlier on a tie.</summary>
    private Drop? FindDrop(WorkType phase)
    {
        _tempDrop = null;
        foreach (var drop in drops)
        {
            if (!drop.occupied && (int)drop.dropType == (int)phase && drop.priNum < FreeDropBelow
                && (_tempDrop is null || drop.priNum < _tempDrop.priNum))
                _tempDrop = drop;
        }
        return _tempDrop;
    }

    /// <summary>Unlocks work point <paramref name="index"/> for good.</summary>
    public void EnableWork(int index)
    {
        Preferences.SetInt(WorkKey(index), 1);
        jobs[index].occupied = false;
    }

    /// <summary>Unlocks drop point <paramref name="index"/> for good.</summary>
    public void EnableDrop(int index)
    {
        Preferences.SetInt(DropKey(index), 1);
        drops[index].occupied = false;
    }

    /// <summary>Rebuilds the bots: the current ones are put away and <see cref="botsOnLevel"/>[<see cref="id"/>] new ones are made.</summary>
    public async Task Reset()
    {
        foreach (var b in bots)
            b.GameObject.SetActive(false);
        bots.Clear();
        if (bot is not null && id >= 0 && id < botsOnLevel.Count)
        {
            for (var i = 0; i < botsOnLevel[id]; i++)
                bots.Add(Instantiate(bot, botParent));
        }
        await EngineWait.Milliseconds(PassPauseMilliseconds, this);
        AssignJobs();
    }

    /// <summary>Sorts the work points by their counts, lowest first.</summary>
    public void SortJob() => jobs.Sort(SortByScore);

    public static int SortByScore(Work a, Work b) => a.priNum.CompareTo(b.priNum);

    /// <summary>The first-phase drop point with the lowest count below 0, if any.</summary>
    public Drop? GetLowestDropValue(Work work)
    {
        Drop? lowest = null;
        foreach (var drop in drops)
        {
            if (drop.dropType == DropType.Phase1 && drop.priNum < 0 && (lowest is null || drop.priNum < lowest.priNum))
                lowest = drop;
        }
        return lowest;
    }
}
