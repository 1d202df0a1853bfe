using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

/// <summary>
/// One mission row of the owner's panel (or its copy on the end panel): its fill follows the level's
/// overall progress until the target is reached; then its reward can be taken, and flies to the wallet.
/// </summary>
public class MissionBtn : Behaviour
{
    public UIText? text;
    public UIImage? image;
    public UIText? moneyText;
    public UIImage? moneyIcon;
    public GameObject? blocker;
    public UIImage? btnImage;
    public UIToggle? done;
    /// <summary>The take button's colour while it cannot be taken and after it was taken.</summary>
    public Color completeColor = Color.FromHex("#B8C2CC");
    public Color originColor;
    public MissionType type;
    public float value;
    public int price;
    public MoneyType moneyType;
    public bool canTake;
    public bool over;
    public bool isDone;
    /// <summary>The icon template; <see cref="moneyNum"/> of them fly per reward.</summary>
    public MissionMoney? missionMoney;
    public int moneyNum = 5;
    public MissionBtn? endBtn;

    /// <summary>The row's button: takes the reward once it can be taken.</summary>
    public void Take()
    {
        if (!canTake)
            return;
        canTake = false;
        Owner.instance?.MissionGet(this);
        Complete(false);
    }

    /// <summary>Pays the row: icons fly from the button (or, at the end, from the owner), then the reward is credited.</summary>
    public void Complete(bool isOver)
    {
        blocker!.SetActive(true);
        btnImage!.Color = completeColor;
        var template = missionMoney ?? throw new InvalidOperationException($"{Name}: {nameof(missionMoney)} is not set.");
        var from = isOver ? OwnerOnScreen() : btnImage.Transform.Position;
        for (var i = 0; i < moneyNum; i++)
        {
            var icon = Instantiate(template, from, Quaternion.Identity, Transform.Parent);
            icon.GameObject.SetActive(true);
        }
        this.Wait(template.moveDur + template.backDur, Credit);
    }

    /// <summary>The target is reached: the row can be taken, and is not updated again.</summary>
    public void ToTake()
    {
        Owner.instance?.MissionAlready();
        btnImage!.Color = originColor;
        over = true;
        canTake = true;
    }

    /// <summary>One round of the owner's per-frame turn: the fill follows the level's overall progress.</summary>
    public void OnUpdate()
    {
        if (over || type != MissionType.Progress)
            return;
        var rate = LevelData.instance?.totalRate ?? 0f;
        if (rate >= value)
        {
            ToTake();
            Fill(1f);
            endBtn?.done?.SetIsOnWithoutNotify(true);
            isDone = true;
        }
        else
        {
            Fill(value > 0f ? rate / value : 1f);
            isDone = false;
        }
    }

    protected override void OnStart()
    {
        originColor = btnImage!.Color;
        btnImage.Color = completeColor;
    }

    private void Fill(float amount)
    {
        image!.FillAmount = amount;
    }

    /// <summary>A gem reward is credited in gems; money goes to the wallet without the money bonus.</summary>
    private void Credit()
    {
        if (GManager.instance is not { } gm)
            return;
        if (moneyType == MoneyType.Gem)
            gm.AddGems(price);
        else
            gm.AddMoney(price, true, false);
    }

    private static Vector3 OwnerOnScreen()
        => Owner.instance is { } owner && Camera.Main is { } camera ? camera.WorldToScreenPoint(owner.Transform.Position) : Vector3.Zero;
}
