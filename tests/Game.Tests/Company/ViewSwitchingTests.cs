/*
 * Checks the loader's switches between the main, skins and company views, and what is restored on
 * the way back. Each case opens a play scene, waits for the opening overlay, then calls the loader
 * directly and steps through the change.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Game.Tests.Fixtures;
using Vorlane;

namespace Game.Tests.Company;

public class ViewSwitchingTests
{
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 2;

    [Fact]
    public void LeavingASkinsViewOpenedAtALevelsEndGoesToTheMapOtherwiseBackToTheMainView()
    {
        using var scene = new PlayScene();
        PlayScene.AddLevel();
        scene.Open();
        scene.Step(OverlayFrames);
        var loader = SkinSceneLoader.instance!;
        var main = new GameObject("MainGroup");
        var skins = new GameObject("SkinsGroup");
        skins.SetActive(false);
        // Small stand-alone groups replace the scene's own lists, so the checks depend on nothing
        // but the loader's switching.
        loader.offs = [main];
        loader.others = [skins];

        loader.LoadSkin(false);
        scene.Step(2 * OverlayFrames);
        Assert.True(skins.ActiveSelf);
        loader.LoadMain();
        scene.Step(2 * OverlayFrames);
        Assert.True(main.ActiveSelf && !skins.ActiveSelf);

        // The flag passed when the view is opened decides where LoadMain leads later: true goes on
        // to the map scene, false returns to the main group.
        loader.LoadSkin(true);
        scene.Step(2 * OverlayFrames);
        loader.LoadMain();
        scene.Step(2);
        Assert.Equal(SceneCatalog.Map, scene.Host.Active.Name);
    }

    [Fact]
    public void OpeningTheCompanyRemembersItStopsTheButtonsPulseAndComingBackPutsThePlayerAtTheStart()
    {
        using var scene = new PlayScene();
        PlayScene.AddLevel();
        scene.Open();
        scene.Step(OverlayFrames);
        var loader = SkinSceneLoader.instance!;
        var button = loader.companyA!;
        // The pulse loops without end, so it stops only if the loader stops it. The scale is noted
        // after 20 frames and must be the same 5 frames into the change.
        button.TweenScale(1.3f, 1f).SetLoops(-1, LoopType.Yoyo);
        scene.Step(20);
        var pulsed = button.LocalScale;
        // Moved away from the start on purpose, so the position checked after the return can't be
        // one the player already had.
        Player.instance!.Transform.Position = new Vector3(3f, 1.162f, 4f);
        var field = new GameObject("LevelField").AddComponent<ParticleSystem>();
        var fieldLook = field.GameObject.AddComponent<ParticleRenderer>();

        loader.LoadCompany(false);
        scene.Step(5);
        Assert.Equal(pulsed, button.LocalScale);
        // Checked before the change has finished: the visit is saved when the company is asked
        // for, not when its view appears.
        Assert.True(PrefsManager.GetBool(SkinSceneLoader.CompanyButtonKey, false));
        scene.Step(2 * OverlayFrames);
        Assert.True(loader.companyEnable[0].ActiveSelf);
        // The level's field lives on behind the company view; only its drawing stops.
        Assert.True(field.IsActiveAndEnabled);
        Assert.False(fieldLook.Enabled);

        loader.LoadMainFromCompany();
        scene.Step(2 * OverlayFrames);
        Assert.False(loader.companyEnable[0].ActiveSelf);
        Assert.Equal(new Vector3(0f, 1.162f, -1.5f), Player.instance.Transform.Position);
        Assert.Equal(Quaternion.Identity, Player.instance.Transform.Rotation);
        Assert.Same(Player.instance.Transform, CameraFollow.instance!.target);
        Assert.True(fieldLook.Enabled);
    }
}
