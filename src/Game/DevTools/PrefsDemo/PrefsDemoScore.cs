using Engine;
using Engine.UI;
using Vorlane;

/// <summary>The demo's score keeper: the running score and the high-score table kept in the typed store.</summary>
public sealed class PrefsDemoScore : Behaviour
{
    public const int TableSize = 5;
    public const string ScoreObjectName = "Score";

    /// <summary>The store key of the high-score table.</summary>
    public string scorePref = "";

    private UIText? _scoreText;
    private int _score;

    public int Score => _score;

    protected override void OnCreate() => _scoreText = GameObject.Find(ScoreObjectName)?.GetComponent<UIText>();

    /// <summary>Adds <paramref name="score"/> (negative for an escape); the score never drops below 0.</summary>
    public void AddScore(int score)
    {
        _score = Math.Max(0, _score + score);
        if (_scoreText is not null)
            _scoreText.Text = "Score: " + _score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int[] GetScores() => PrefsManager.GetIntArray(scorePref, null);

    public void SaveScores() => PrefsManager.SetIntArray(scorePref, Entered(GetScores(), _score));

    /// <summary>
    /// The table with <paramref name="score"/> entered, highest first, at most <see cref="TableSize"/>
    /// long: it goes before the first lower score (after equal ones), and what no longer fits drops off.
    /// </summary>
    public static int[] Entered(int[] table, int score)
    {
        var at = Array.FindIndex(table, s => s < score);
        if (at < 0)
            return table.Length < TableSize ? [.. table, score] : table;
        var entered = new List<int>(table);
        entered.Insert(at, score);
        return [.. entered.Take(TableSize)];
    }
}
