/*
 * Spawns a copy of paper, lets it jump to the next slot and waits PaperDeliveryTime before the
 * next one. Child 0 holds the slots and child 1 receives the copies, so their order matters.
 * OnStart fills PapersPlace before it starts Print, which indexes all ten slots.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>Prints paper sheets that jump onto a ten-slot stack beside it, one layer higher every ten.</summary>
public class Printer : Behaviour
{
    private const int Slots = 10;
    private const int MaxPapers = 100;
    private const float LayerHeight = 0.17f;

    public List<Transform> PapersPlace = [];
    public GameObject? paper;
    public float PaperDeliveryTime = 1f;
    public float YAxis;
    public int CountPapers;

    protected override void OnStart()
    {
        PapersPlace.Clear();
        var stack = Transform.GetChild(0);
        for (var i = 0; i < Slots && i < stack.ChildCount; i++)
            PapersPlace.Add(stack.GetChild(i));
        StartRoutine(Print(PaperDeliveryTime));
    }

    private IEnumerator Print(float delivery)
    {
        // An iterator's body runs only when stepped, so a missing paper throws there and not at
        // the call to Print.
        var sheet = paper ?? throw new InvalidOperationException($"{Name}: {nameof(paper)} is not set.");
        var p = 0;
        while (CountPapers < MaxPapers)
        {
            var position = Transform.Position;
            var copy = Instantiate(sheet, new Vector3(position.X, -3f, position.Z), Quaternion.Identity, Transform.GetChild(1));
            copy.SetActive(true);
            copy.Transform.TweenJump(PapersPlace[p].Position + new Vector3(0f, YAxis, 0f), 2f, 1, 0.5f).SetEase(Ease.OutQuad);
            // The eleventh sheet lands in slot 0 again, 0.17 above the first.
            if (p == Slots - 1)
            {
                p = 0;
                YAxis += LayerHeight;
            }
            else
            {
                p++;
            }
            yield return new WaitRealSeconds(delivery);
        }
    }
}
