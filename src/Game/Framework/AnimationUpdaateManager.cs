using Engine;

/// <summary>
/// Ticks the small looping animations registered on its object: all of them every frame with
/// <see cref="asyncUpdate"/>, otherwise one a frame in turn, so many decorations share one frame's budget.
/// </summary>
public class AnimationUpdaateManager : Behaviour
{
    /// <summary>The registered animations, in registration order; made with the object so early registrations are kept.</summary>
    [NonSerialized] public List<AnimationUpdate> updates = [];
    public bool asyncUpdate;
    /// <summary>The turn counter of the one-a-frame mode.</summary>
    public int count;

    protected override void OnFrame()
    {
        if (asyncUpdate)
        {
            for (var i = 0; i < updates.Count; i++)
                updates[i].OnUpdate();
            return;
        }
        if (updates.Count == 0)
            return;
        updates[count % updates.Count].OnUpdate();
        count++;
    }
}
