namespace Game.Tests.Items;

/// <summary>A flight manager that starts its runner like the stacks do and records its completions.</summary>
public class RecordingBezierManager : BezierManager
{
    public int Completions;
    public int FlightsLeftAtCompletion = -1;

    protected override void OnStart() => StartStackCoroutine();

    public override void OnComplete()
    {
        Completions++;
        FlightsLeftAtCompletion = onBezierMoves.Count;
    }
}
