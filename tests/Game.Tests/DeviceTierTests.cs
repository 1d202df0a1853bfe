/*
 * Checks how a device is put into a low, middle or high tier and what follows from that tier. The
 * measuring tests give the host made-up DeviceInfo figures and read the tier back, while the
 * marker and changer tests set the tier directly. The changer finds its tier in the settings kept
 * on the GManager.
 */
using Engine;
using static DeviceManager;

namespace Game.Tests;

public class DeviceTierTests
{
    /// <summary>
    /// The weakest figure decides: 2500, 2048 and 7000 just reach the high tier, and 6999 drops to
    /// middle. 1999 MHz gives the low tier even with 16000 MB of system memory.
    /// </summary>
    [Theory]
    [InlineData(2500, 2048, 7000, DeviceType.HighEnd)]
    [InlineData(2500, 2048, 6999, DeviceType.MiddleEnd)]
    [InlineData(3000, 2047, 8000, DeviceType.MiddleEnd)]
    [InlineData(2000, 1024, 4000, DeviceType.MiddleEnd)]
    [InlineData(2000, 1023, 8000, DeviceType.LowEnd)]
    [InlineData(1999, 8192, 16000, DeviceType.LowEnd)]
    public void TheTierFollowsTheThresholds(int mhz, int graphicsMB, int systemMB, DeviceType expected)
    {
        using var t = new TestHost(new DeviceInfo(mhz, 4, graphicsMB, systemMB), null);

        Assert.Equal(expected, GetDeviceType());
    }

    [Fact]
    public void AForcedTierIsReturnedWithoutMeasuringAndAMeasuredOneIsKept()
    {
        // These figures measure as high, so a middle result from the forced settings cannot come
        // from measuring.
        using var t = new TestHost(new DeviceInfo(3000, 4, 4096, 8000), null);
        var forced = new DeviceTypeSettings { forceDeviceType = true, deviceType = DeviceType.MiddleEnd };
        var measured = new DeviceTypeSettings();

        Assert.Equal(DeviceType.MiddleEnd, forced.GetDeviceType());
        Assert.Equal(DeviceType.HighEnd, measured.GetDeviceType());
        Assert.Equal(DeviceType.HighEnd, measured.deviceType);
    }

    [Theory]
    [InlineData(DeviceType.LowEnd, true)]
    [InlineData(DeviceType.MiddleEnd, false)]
    [InlineData(DeviceType.HighEnd, false)]
    public void AMiddleEndMarkerSwitchesOffOnlyBelowItsTier(DeviceType device, bool disable)
        => Assert.Equal(disable, new SetActiveByDevice { type = DeviceType.MiddleEnd }.CanDisable(device));

    [Fact]
    public void TheChangerFiresTheListOfTheKeptTierOnce()
    {
        using var t = new TestHost();
        new GameObject("holder").AddComponent<GManager>().deviceType = new DeviceTypeSettings { deviceType = DeviceType.MiddleEnd };
        var fired = new List<string>();
        var changer = new GameObject("changer").AddComponent<DeviceTypeChanger>();
        changer.low.AddListener(() => fired.Add("low"));
        changer.medium.AddListener(() => fired.Add("medium"));
        changer.high.AddListener(() => fired.Add("high"));

        // Three frames, so a changer that fired on each one would list medium more than once.
        t.Step(3);

        Assert.Equal(["medium"], fired);
    }

    [Fact]
    public void TheChangerFiresNothingWithoutAKeptTier()
    {
        // No GManager is created here, so there is no kept tier to read.
        using var t = new TestHost();
        var changer = new GameObject("changer").AddComponent<DeviceTypeChanger>();
        var fired = 0;
        changer.low.AddListener(() => fired++);

        t.Step();

        Assert.Equal(0, fired);
    }
}
