using System.Globalization;

/// <summary>
/// The texts of a truck ride: the offer's title, the countdown and the extension offer's seconds.
/// Countdown and seconds change during a ride, so the common ones are made up front and reused.
/// </summary>
public static class RideTexts
{
    private const int Cached = 100;

    private static readonly string[] Countdowns = Make(Cached, MakeCountdown);
    private static readonly string[] SecondsLeft = Make(Cached, MakeSeconds);

    /// <summary>The ride offer's title: "Ride for \n15 seconds ?".</summary>
    public static string Offer(float rideTime) => "Ride for \n" + Number((int)rideTime) + " seconds ?";

    /// <summary>The extension offer's title: "More\n15sec.?".</summary>
    public static string More(float rideTime) => "More\n" + Number((int)rideTime) + "sec.?";

    /// <summary>"00:" then <paramref name="r"/>, with a leading "0" below 10.</summary>
    public static string Countdown(int r) => r is >= 0 and < Cached ? Countdowns[r] : MakeCountdown(r);

    /// <summary><paramref name="n"/> followed by "s".</summary>
    public static string Seconds(int n) => n is >= 0 and < Cached ? SecondsLeft[n] : MakeSeconds(n);

    private static string MakeCountdown(int r) => "00:" + (r < 10 ? "0" : "") + Number(r);

    private static string MakeSeconds(int n) => Number(n) + "s";

    private static string[] Make(int count, Func<int, string> text)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
            texts[i] = text(i);
        return texts;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
