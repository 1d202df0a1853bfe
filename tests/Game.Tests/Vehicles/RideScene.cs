using System.Numerics;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests.Vehicles;

/// <summary>
/// The real play scene at a chosen saved level, started by the first touch, with its truck spot.
/// The player is put beside a parked truck to walk into the spot, and away on the plaza to leave it.
/// </summary>
internal sealed class RideScene : IDisposable
{
    /// <summary>The Garden: grass and washer, so a mower and a washer truck park side by side.</summary>
    public const int GardenLevel = 6;

    /// <summary>The level picks its first tool 0.4 s after it starts; the spot drives in 0.11 s after it starts and takes 1 s.</summary>
    public static readonly int SettleFrames = (int)MathF.Ceiling(1.2f * 60f) + 2;

    private readonly PlayScene _scene;

    public RideScene(int level, int isFirst = 0, bool ads = false, ABManager.ABValue mode = ABManager.ABValue.Default)
    {
        _scene = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = level;
        PlayerData.intData[WorkCarManager.IsFirstKey, 0] = isFirst;
        ABManager.AbValue = mode;
        Sdk.MakeReady();
        Sdk.SetRewardedVideoAvailable(ads);
        Gm = _scene.Open();
        Step(SettleFrames);
        Gm.GameStart();
        Step();
    }

    public FakePublisherSdk Sdk => _scene.Sdk;

    public GManager Gm { get; }

    public WorkCarManager Spot => WorkCarManager.instance!;

    public Player Player => Player.instance!;

    public AddDuration Offer => Spot.carTimer!;

    public void Step(int frames = 1) => _scene.Step(frames);

    /// <summary>Steps through <paramref name="seconds"/> of play at 60 frames a second.</summary>
    public void Play(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Puts the player at the spot, beside the truck parked in slot <paramref name="slot"/>, and lets the physics report it.</summary>
    public void StandAt(int slot)
    {
        var local = new Vector3(WorkCarManager.SlotSpacing * slot, 0f, -1.7f);
        Put(Spot.Transform.TransformPoint(local));
        Step(2);
    }

    /// <summary>Puts the player on the plaza, out of the spot's zone.</summary>
    public void Leave()
    {
        Put(new Vector3(0f, 0f, -1.5f));
        Step(2);
    }

    private void Put(Vector3 ground)
    {
        var root = Player.Transform;
        root.Position = new Vector3(ground.X, root.Position.Y, ground.Z);
    }

    /// <summary>The ride offer has slid up into view.</summary>
    public bool OfferShown()
    {
        var popup = Spot.checkUI!;
        return MathF.Abs(popup.tr!.AnchoredPosition.Y - popup.y) < 1f;
    }

    public void Dispose() => _scene.Dispose();
}
