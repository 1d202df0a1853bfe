using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A locked desk bought with saved dollars by walking into it: each visit pays what the wallet holds,
/// and the last payment raises a new desk in its place and rebuilds the walkable surface.
/// </summary>
public class UnlockDesk : Behaviour
{
    public const string DollarKey = "dollar";
    private const float RiseHeight = 2.2f;

    public int deskPrice = 1000;
    public int deskRemainPrice;
    public float ProgressValue;
    public GameObject? unlockProgressObj;
    public UIImage? progressBar;
    public UIText? dollarAmount;
    public GameObject? newDesk;
    public NavArea? buildNavMesh;

    protected override void OnStart()
    {
        ShowPrice(deskPrice);
        deskRemainPrice = deskPrice;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var dollar = Preferences.GetInt(DollarKey, 0);
        // A bought desk takes no more money and raises no second desk.
        if (!other.CompareTag("Player") || dollar <= 0 || deskRemainPrice <= 0)
            return;
        ProgressValue = MathF.Abs(1f - (float)(deskRemainPrice - dollar) / deskPrice);
        if (dollar < deskRemainPrice)
        {
            deskRemainPrice -= dollar;
            Preferences.SetInt(DollarKey, 0);
        }
        else
        {
            Preferences.SetInt(DollarKey, dollar - deskRemainPrice);
            deskRemainPrice = 0;
        }
        if (progressBar.Alive())
            progressBar.FillAmount = ProgressValue;
        ShowPrice(deskRemainPrice);
        if (deskRemainPrice == 0)
            RaiseNewDesk();
    }

    private void RaiseNewDesk()
    {
        var template = newDesk ?? throw new InvalidOperationException($"{Name}: {nameof(newDesk)} is not set.");
        var at = Transform.Position;
        var desk = Instantiate(template, new Vector3(at.X, RiseHeight, at.Z), Euler.ToQuaternion(0f, -90f, 0f));
        desk.SetActive(true);
        var t = desk.Transform;
        t.TweenScale(1.1f, 1f).SetEase(Ease.OutElastic);
        t.TweenScale(1f, 1f).SetEase(Ease.OutElastic).SetDelay(1.1f);
        unlockProgressObj!.SetActive(false);
        buildNavMesh!.Rebuild();
    }

    private void ShowPrice(int amount)
    {
        if (dollarAmount.Alive())
            dollarAmount.Text = amount.ToString("C0", CultureInfo.CurrentCulture);
    }
}
