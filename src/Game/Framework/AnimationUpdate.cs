using Engine;

/// <summary>A small looping animation that the <see cref="AnimationUpdaateManager"/> on its object ticks while it is enabled.</summary>
public abstract class AnimationUpdate : Behaviour
{
    /// <summary>Advances the animation by one tick of the current frame's time.</summary>
    public abstract void OnUpdate();

    protected override void OnEnable() => Manager.updates.Add(this);

    protected override void OnDisable() => Manager.updates.Remove(this);

    private AnimationUpdaateManager Manager
        => GetComponent<AnimationUpdaateManager>()
           ?? throw new InvalidOperationException($"{Name}: an animation needs an {nameof(AnimationUpdaateManager)} on its object.");
}
