using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tidyland.Testing;

/// <summary>
/// Pins what a test could otherwise take from the machine before any test runs: the culture of every
/// thread and the time zone. Hosts pin their own culture on top and put this one back when disposed.
/// </summary>
internal static class PinnedMachine
{
    public const string Culture = "en-US";

    public const string TimeZone = "UTC";

    [ModuleInitializer]
    internal static void Pin()
    {
        var culture = CultureInfo.GetCultureInfo(Culture);
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        Environment.SetEnvironmentVariable("TZ", TimeZone);
        TimeZoneInfo.ClearCachedData();
    }
}
