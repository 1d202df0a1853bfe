/*
 * Switches between the start panel and the high-score view, and keeps the ship and the spawner
 * disabled until Play. OnCreate finds both views by child name, fills the score text and stops
 * play; the button methods then show or hide the views. Objects that are not found are skipped.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;

/// <summary>The demo's menu: the start panel with its Play and high-score buttons, and the table view.</summary>
public sealed class PrefsDemoUI : Behaviour
{
    public const string PanelName = "Panel";
    public const string HighScoreName = "HighScore";
    private const string OtherIndent = "           ";

    private GameObject? _panel;
    private GameObject? _highScore;

    protected override void OnCreate()
    {
        _panel = Transform.Find(PanelName)?.GameObject;
        _highScore = Transform.Find(HighScoreName)?.GameObject;
        _highScore?.SetActive(false);
        // The text is filled once, here; a score saved later appears after the scene is loaded
        // again, as PrefsDemoController.Die does.
        if (_highScore?.Transform.Find("Text/Scores")?.GameObject.GetComponent<UIText>() is { } scores
            && FindObjectOfType<PrefsDemoScore>() is { } keeper)
            scores.Text = TableText(keeper.GetScores());
        SetPlaying(false);
    }

    public void Play()
    {
        SetPlaying(true);
        _panel?.SetActive(false);
    }

    public void HighScoreButton()
    {
        _panel?.SetActive(false);
        _highScore?.SetActive(true);
    }

    public void BackButton()
    {
        _panel?.SetActive(true);
        _highScore?.SetActive(false);
    }

    /// <summary>"Best: " and the top score, then the others under "Other:", one a line.</summary>
    public static string TableText(int[] scores)
    {
        // Expects the highest score first, the order PrefsDemoScore.Entered keeps. Scores 50, 30,
        // 10 give "Best: 50", then 30 and 10 on indented lines under "Other:"; an empty table
        // gives "Best: 0".
        var text = new StringBuilder("Best: ").Append(scores.Length > 0 ? Number(scores[0]) : "0");
        if (scores.Length <= 1)
            return text.ToString();
        text.Append("\n\nOther:\n");
        for (var i = 1; i < scores.Length; i++)
            text.Append(OtherIndent).Append(Number(scores[i])).Append('\n');
        return text.ToString();
    }

    private static string Number(int score) => score.ToString(CultureInfo.InvariantCulture);

    private static void SetPlaying(bool playing)
    {
        if (FindObjectOfType<PrefsDemoController>() is { } ship)
            ship.Enabled = playing;
        if (FindObjectOfType<PrefsDemoSpawner>() is { } spawner)
            spawner.Enabled = playing;
    }
}
