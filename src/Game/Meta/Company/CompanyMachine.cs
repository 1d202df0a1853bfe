using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace _0._1._6;

/// <summary>
/// A company machine: items of kind <typeparamref name="T"/> wait on its input stack, travel its input
/// path, are processed one at a time and go back to their pool; every <see cref="conversion"/>.y
/// counted arrivals make one item of kind <typeparamref name="U"/>, which travels the output path and
/// jumps onto the emptiest stack point. Generators make their own input on a real-time timer.
/// </summary>
public abstract class CompanyMachine<T, U> : Behaviour
    where T : MachineOutput
    where U : MachineOutput
{
    private const float FeedJumpPower = 5f;
    private const float FeedJumpSeconds = 0.4f;
    private const float FeedJoinSeconds = 0.08f;
    private const float StackJumpPower = 6f;
    private const float FirstGenerationSeconds = 0.7f;

    public bool isGenerator;
    public float generateTime = 3f;
    public int costValue;
    public WorldText? conversionText;
    public float stackInputDuration;
    public Extension.BezierData inputBezier = new();
    public float inDuration;
    public float processDuration;

    /// <summary>x is counted for every arrival at the end of the input path; an output is made at y.</summary>
    public Vector2 conversion = new(1f, 1f);

    public Extension.BezierData outputBezier = new();
    public float outDuration;
    public float stackDuration;
    public Transform[] stackPos = [];
    public float stackOffset;

    [NonSerialized] public List<T> InputStacks = [];
    [NonSerialized] public List<T> Inputs = [];
    [NonSerialized] public List<T> Processes = [];
    [NonSerialized] public List<U> Outputs = [];
    [NonSerialized] public List<U> OutputStacks = [];
    [NonSerialized] public float Inst;
    [NonSerialized] public int CInst;
    [NonSerialized] public int InputIndex;
    [NonSerialized] public int OutputIndex;
    [NonSerialized] public Routine? processCor;
    [NonSerialized] public Routine? genCor;

    // The label is rewritten only when its count changes, so a running machine makes no text each frame.
    [NonSerialized] private int _shownCount = -1;

    /// <summary>"Junk Generator", "Junk to Money Convertor" and the like.</summary>
    public static string CompName()
    {
        var a = typeof(T).Name.Replace("Output", "", StringComparison.Ordinal);
        var b = typeof(U).Name.Replace("Output", "", StringComparison.Ordinal);
        return a == "Void" ? b + " Generator" : a + " to " + b + " Convertor";
    }

    /// <summary>The pool index of an item kind by its type name; -1 for any other name.</summary>
    public static int PoolIndex(Type kind) => kind.Name switch
    {
        nameof(VoidOutput) => 0,
        nameof(JunkOutput) => 1,
        nameof(MoneyOutput) => 2,
        nameof(MineralOutput) => 3,
        _ => -1,
    };

    protected override void OnCreate()
    {
        InputIndex = PoolIndex(typeof(T));
        OutputIndex = PoolIndex(typeof(U));
        InputStacks = [];
        Inputs = [];
        Processes = [];
        Outputs = [];
        OutputStacks = [];
    }

    protected override void OnEnable()
    {
        processCor = StartRoutine(Processing());
        if (isGenerator)
            genCor = StartRoutine(Generating());
    }

    protected override void OnDisable()
    {
        if (processCor is not null)
            StopRoutine(processCor);
        if (isGenerator && genCor is not null)
            StopRoutine(genCor);
    }

    /// <summary>Takes an item the carrier has already parented here: it jumps to the input path and joins the input stack 0.08 s later.</summary>
    public virtual void AddNew(T value, Action? action)
    {
        value.Transform.TweenJump(inputBezier.Origin, FeedJumpPower, 1, FeedJumpSeconds);
        Tweens.DelayedCall(FeedJoinSeconds, () =>
        {
            value.processTime = 0f;
            InputStacks.Add(value);
            action?.Invoke();
        }).SetTarget(this);
    }

    /// <summary>Whether the machine takes input this frame.</summary>
    public virtual bool DoMachine() => true;

    /// <summary>The stack point with the fewest children; the earliest on a tie.</summary>
    public Transform GetLowestChild()
    {
        var lowest = stackPos[0];
        for (var i = 1; i < stackPos.Length; i++)
        {
            if (stackPos[i].ChildCount < lowest.ChildCount)
                lowest = stackPos[i];
        }
        return lowest;
    }

    /// <summary>The number of items on all stack points.</summary>
    protected int StackedCount()
    {
        var count = 0;
        foreach (var point in stackPos)
            count += point.ChildCount;
        return count;
    }

    /// <summary>Puts the outputs that reached the end of the output path on their stack points.</summary>
    public virtual void StackProcess()
    {
        if (stackPos.Length == 0)
            return;
        var kept = 0;
        for (var i = 0; i < OutputStacks.Count; i++)
        {
            var item = OutputStacks[i];
            if (item.stacked)
            {
                OutputStacks[kept++] = item;
                continue;
            }
            item.stacked = true;
            var t = item.Transform;
            t.TweenLocalJump(new Vector3(0f, stackOffset * t.GetSiblingIndex(), 0f), StackJumpPower, 1, stackDuration);
            t.TweenLocalRotate(Vector3.Zero, stackDuration);
        }
        OutputStacks.RemoveRange(kept, OutputStacks.Count - kept);
    }

    private IEnumerator Processing()
    {
        while (true)
        {
            ProcessFrame(Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>One frame of the machine: intake, input path and processing while it takes input, then the output path and the stacks.</summary>
    internal void ProcessFrame(float dt)
    {
        if (DoMachine())
        {
            InputStackStep(dt);
            InputPathStep(dt);
            ProcessingStep(dt);
        }
        ShowCount();
        OutputPathStep(dt);
        StackProcess();
    }

    private void InputStackStep(float dt)
    {
        if (InputStacks.Count == 0)
            return;
        var first = InputStacks[0];
        if (Tweens.IsTweening(first.Transform))
            return;
        first.processTime += dt;
        if (first.processTime < stackInputDuration)
            return;
        first.processTime = 0f;
        InputStacks.RemoveAt(0);
        Inputs.Add(first);
    }

    private void InputPathStep(float dt)
    {
        if (Inputs.Count == 0)
            return;
        foreach (var item in Inputs)
        {
            item.processTime += dt;
            item.Transform.Position = Extension.BezierFollower(inputBezier, Fraction(item.processTime, inDuration));
        }
        var kept = 0;
        for (var i = 0; i < Inputs.Count; i++)
        {
            var item = Inputs[i];
            if (Fraction(item.processTime, inDuration) < 1f)
            {
                Inputs[kept++] = item;
                continue;
            }
            Inst += conversion.X;
            CInst = ShownCount(Inst);
            Processes.Add(item);
            item.processTime = 0f;
        }
        Inputs.RemoveRange(kept, Inputs.Count - kept);
    }

    private void ProcessingStep(float dt)
    {
        if (Processes.Count == 0)
            return;
        Processes[0].processTime += dt;
        var kept = 0;
        for (var i = 0; i < Processes.Count; i++)
        {
            var item = Processes[i];
            if (Fraction(item.processTime, processDuration) < 1f)
            {
                Processes[kept++] = item;
                continue;
            }
            item.processTime = 0f;
            Pooler.Instance?.ToMainPool(InputIndex, item.GameObject);
            if (Inst >= conversion.Y)
                MakeOutput();
        }
        Processes.RemoveRange(kept, Processes.Count - kept);
    }

    // The count loses what one output consumed, not everything: arrivals beyond it still make theirs.
    private void MakeOutput()
    {
        if (Pooler.Instance is not { } pooler || stackPos.Length == 0)
            return;
        var made = pooler.GetFromPooled(OutputIndex, outputBezier.Origin, GetLowestChild());
        if (made.GetComponent<U>() is not { } output)
            return;
        made.Transform.LocalEulerAngles = Vector3.Zero;
        output.processTime = 0f;
        output.cost = costValue;
        Outputs.Add(output);
        Inst = MathF.Max(0f, Inst - conversion.Y);
        CInst = ShownCount(Inst);
    }

    private void OutputPathStep(float dt)
    {
        if (Outputs.Count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < Outputs.Count; i++)
        {
            var item = Outputs[i];
            item.processTime += dt;
            var fraction = Fraction(item.processTime, outDuration);
            item.Transform.Position = Extension.BezierFollower(outputBezier, fraction);
            if (fraction < 1f)
            {
                Outputs[kept++] = item;
                continue;
            }
            item.processTime = 0f;
            OutputStacks.Add(item);
        }
        Outputs.RemoveRange(kept, Outputs.Count - kept);
    }

    private void ShowCount()
    {
        if (conversionText is null || CInst == _shownCount)
            return;
        _shownCount = CInst;
        conversionText.Text = CInst.ToString(CultureInfo.CurrentCulture) + "/" + conversion.Y.ToString(CultureInfo.CurrentCulture);
    }

    private int ShownCount(float count) => (int)Math.Clamp(count, 0f, conversion.Y);

    private static float Fraction(float elapsed, float duration)
        => duration <= 0f ? 1f : Math.Clamp(Extension.Remap(elapsed, 0f, duration, 0f, 1f), 0f, 1f);

    private IEnumerator Generating()
    {
        yield return new WaitRealSeconds(FirstGenerationSeconds);
        var pause = new WaitRealSeconds(generateTime);
        while (true)
        {
            // A full machine makes nothing: inputs heaped at the path's start would be eaten later with nothing to show.
            if (!DoMachine())
            {
                yield return null;
                continue;
            }
            Generate();
            yield return pause;
        }
    }

    /// <summary>Makes one input at the start of the input path; it skips the input stack.</summary>
    internal void Generate()
    {
        if (Pooler.Instance is not { } pooler)
            return;
        var made = pooler.GetFromPooled(InputIndex, inputBezier.Origin, null);
        if (made.GetComponent<T>() is not { } input)
            return;
        made.Transform.SetParent(Transform, true);
        Inputs.Add(input);
    }
}
