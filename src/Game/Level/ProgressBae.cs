using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A tool's progress bar in the HUD: a fill, a percentage and three stars at 80, 90 and 100 %. The
/// first time the bar is full it shines and asks for the tool-complete popup.
/// </summary>
public class ProgressBae : Behaviour
{
    private static readonly float[] s_marks = [GameLevel.FirstStar, GameLevel.SecondStar, GameLevel.ThirdStar];

    /// <summary>Designer-set: the fill; its fill amount is the bar's value.</summary>
    public UIImage? image;

    /// <summary>Designer-set: the percentage.</summary>
    public UIText? text;

    public ShineSweep? shiny;

    /// <summary>The bar has been full once.</summary>
    public bool isComplete;

    /// <summary>Designer-set: the star template.</summary>
    public Star? star;

    public Star? s8;
    public Star? s9;
    public Star? s10;

    /// <summary>The distance in UI units from the bar's origin to its 100 % point.</summary>
    public float val = 420f;

    // The percentage last written, in hundredths, so the text is rebuilt only when it changes.
    [NonSerialized] private float _shown;

    protected override void OnCreate()
    {
        image!.FillAmount = 0f;
        _shown = 0f;
        text!.Text = "0%";
        s8 = MakeStar(s_marks[0]);
        s9 = MakeStar(s_marks[1]);
        s10 = MakeStar(s_marks[2]);
    }

    private Star? MakeStar(float mark)
    {
        var made = Instantiate(star!, Transform);
        made.GetComponent<RectTransform>()?.AnchoredPosition = new Vector2(val * mark, 0f);
        made.Set();
        return made;
    }

    protected override void OnStart() => shiny = GameObject.GetComponentInChildren<ShineSweep>(includeInactive: true);

    /// <summary>
    /// Shows <paramref name="value"/> (unclamped; the fill keeps within 0..1) and lights the stars it
    /// reaches; <paramref name="saved"/> tells which of the three were earned before, and pay no gems.
    /// </summary>
    public void Set(float value, bool[] saved)
    {
        image!.FillAmount = value;
        if (value >= GameLevel.FirstStar)
            s8?.Call(saved[0]);
        if (value >= GameLevel.SecondStar)
            s9?.Call(saved[1]);
        SetText(value);

        if (isComplete || Get() < 1f)
            return;
        s10?.Call(saved[2]);
        isComplete = true;
        shiny?.Play();
        if (GManager.instance.Alive())
            GManager.instance.CompleteMechanic();
    }

    private void SetText(float value)
    {
        var hundredths = MathF.Round(value * 10000f, MidpointRounding.ToEven);
        if (hundredths.Equals(_shown) || !text.Alive())
            return;
        _shown = hundredths;
        text.SetNumber(hundredths / 100f, CultureInfo.CurrentCulture, "%");
    }

    /// <summary>The fill, 0..1.</summary>
    public float Get() => image!.FillAmount;

    /// <summary>The bar is full.</summary>
    public bool IsComplete() => Get() >= 1f;

    /// <summary>Shows or hides the whole bar (its parent).</summary>
    public void SetActive(bool value) => (Transform.Parent ?? Transform).GameObject.SetActive(value);
}
