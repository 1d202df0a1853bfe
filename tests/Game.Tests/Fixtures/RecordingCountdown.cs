namespace Game.Tests.Fixtures;

/// <summary>Countdown text and fill that count how often they are reset.</summary>
public class RecordingCountdown : ICountdownText, ICountdownFill
{
    private string _text = "";
    private float _fill = 1f;

    public int textWrites;

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            textWrites++;
        }
    }

    public float FillAmount
    {
        get => _fill;
        set => _fill = value;
    }
}
