using System.Globalization;

/// <summary>
/// The texts of a truck ride: the offer's title, the countdown and the extension offer's seconds.
/// Countdown and seconds change every frame of a ride, so the common ones are made once and reused.
/// </summary>
public static class RideTexts
{
    private const int Cached = 100;

    private static readonly string?[] Countdowns = new string?[Cached];
    private static readonly string?[] SecondsLeft = new string?[Cached];

    /// <summary>The ride offer's title: "Ride for \n15 seconds ?".</summary>
    public static string Offer(float rideTime) => "Ride for \n" + Number((int)rideTime) + " seconds ?";

    /// <summary>The extension offer's title: "More\n15sec.?".</summary>
    public static string More(float rideTime) => "More\n" + Number((int)rideTime) + "sec.?";

    /// <summary>"00:" then <paramref name="r"/>, with a leading "0" below 10.</summary>
    public static string Countdown(int r)
    {
        if (r is < 0 or >= Cached)
            return Make(r);
        return Countdowns[r] ??= Make(r);

        static string Make(int r) => "00:" + (r < 10 ? "0" : "") + Number(r);
    }

    /// <summary><paramref name="n"/> followed by "s".</summary>
    public static string Seconds(int n)
    {
        if (n is < 0 or >= Cached)
            return Number(n) + "s";
        return SecondsLeft[n] ??= Number(n) + "s";
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
