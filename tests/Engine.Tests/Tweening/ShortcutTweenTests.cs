/*
 * Checks the tween shortcuts for materials and physics bodies from call to final state. The class
 * owns its host rather than using the shared test base, and steps it without giving a frame time,
 * so the host's default applies. The frame counts leave room for the tweens to finish, and the
 * tests then read the material or transform.
 */
using System.Globalization;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ShortcutTweenTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Material_shortcuts_reach_their_named_properties()
    {
        var material = new Material("Lit");
        material.SetColor(ShaderProperties.Color, Color.White);
        material.TweenFloat("_value", 2f, 0.5f);
        material.TweenFade(0f, 0.5f);
        _host.Step(40);

        Assert.Equal(2f, material.GetFloat("_value"));
        Assert.Equal(0f, material.GetColor(ShaderProperties.Color).A);
        // Red is checked because a fade may change alpha only.
        Assert.Equal(1f, material.GetColor(ShaderProperties.Color).R);
    }

    [Fact]
    public void A_kinematic_body_tweened_through_physics_ends_where_asked_and_pushes_a_box_on_the_way()
    {
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(40f, 1f, 40f);
        // The ground is 1 high and centred at -0.5, so its top lies at 0 and the box, 0.5 high and
        // centred at 0.25, rests on it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var pusher = new GameObject("pusher");
        pusher.AddComponent<BoxCollider>();
        var body = pusher.AddComponent<Rigidbody>();
        // A kinematic body follows its tween instead of being moved by contacts, so the box in its
        // path cannot keep it from its end.
        body.IsKinematic = true;
        pusher.Transform.Position = new Vector3(-3f, 0.5f, 0f);
        var box = new GameObject("box");
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        box.AddComponent<Rigidbody>();
        box.Transform.Position = new Vector3(0f, 0.25f, 0f);

        body.TweenMove(new Vector3(3f, 0.5f, 0f), 1f).SetEase(Ease.Linear);
        _host.Step(90);

        Assert.True(Vector3.Distance(new Vector3(3f, 0.5f, 0f), pusher.Transform.Position) < 1e-3f);
        // The box starts at 0, between the pusher's -3 and 3, so it can only get past 3 by being
        // pushed.
        Assert.True(box.Transform.Position.X > 3f, $"the box was pushed ahead, at {box.Transform.Position}");
    }
}
