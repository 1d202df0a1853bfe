using Engine.Sdk;
using Engine.Storage;
using Game.Tests.Fixtures;

namespace Game.Tests.Skins;

/// <summary>The play scene with a ready SDK whose videos come and pay at once, for the skins view and the win card's collection.</summary>
internal sealed class SkinScene : IDisposable
{
    public static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 2;

    public SkinScene(bool videos = true, ABManager.ABValue mode = ABManager.ABValue.Default, int level = 0)
    {
        Scene = new PlayScene();
        ABManager.AbValue = mode;
        Preferences.SetInt(GManager.LevelKey, level);
        Scene.Sdk.MakeReady();
        PlayScene.AddLevel();
        Scene.Open();
        Scene.Step(OverlayFrames);
        AdManager.Instance.debug = true;
        AdManager.Instance.debugAdAvailable = videos;
        Scene.Step();
    }

    public PlayScene Scene { get; }

    public FakePublisherSdk Sdk => Scene.Sdk;

    public SkinSceneLoader Loader => SkinSceneLoader.instance!;

    public SkinActiveManager Models => Player.instance!.GetComponentInChildren<SkinActiveManager>()!;

    /// <summary>The name of the character's model that shows.</summary>
    public string Shown => Models.actives.Single(static m => m.GameObject.ActiveSelf).skinName;

    public SkinManager OpenShop()
    {
        Loader.LoadSkin(false);
        Scene.Step(2 * OverlayFrames);
        return SkinManager.instance!;
    }

    public SkinUnlock Card(string name) => SkinManager.instance!.skins.Single(c => c.skinName == name);

    /// <summary>Wins the level and lets the win card's entrance play.</summary>
    public SkinCollectr Win()
    {
        Scene.Gm.GameWin();
        Scene.Step(120);
        return SkinCollectr.instance!;
    }

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Dispose() => Scene.Dispose();
}
