/*
 * Pins down the helper functions of Extension, mostly by tables of edge cases: number formatting
 * and lenient parsing, remapping and index wrapping, angles and directions, text helpers, and
 * sorting of transforms. The pure functions are called directly, while the sorting and rectangle
 * tests first create a TestHost for their objects. The class fixes the current culture for each
 * test and puts the earlier one back afterwards, because formatting depends on it.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Tests;

public sealed class ExtensionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this holds the culture from just before
    /// that case. The field initializer runs ahead of the constructor body that replaces it.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ExtensionTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// The suffix is chosen from the raw number and the rounding comes after, so 999,999 is still
    /// in the thousands and reads "1000K". One decimal is kept at most: 1040 gives "1K". Negative
    /// numbers are never shortened, only grouped.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0, "0")]
    [InlineData("en-US", 999, "999")]
    [InlineData("en-US", 1000, "1K")]
    [InlineData("en-US", 1040, "1K")]
    [InlineData("en-US", 1500, "1.5K")]
    [InlineData("en-US", 999_999, "1000K")]
    [InlineData("en-US", 1_000_000, "1M")]
    [InlineData("en-US", 2_500_000, "2.5M")]
    [InlineData("en-US", -1234, "-1,234")]
    [InlineData("en-US", -5000, "-5,000")]
    [InlineData("de-DE", 1500, "1,5K")]
    [InlineData("de-DE", -5000, "-5.000")]
    [InlineData("de-DE", 2_500_000, "2,5M")]
    public void FormatNumberUsesTheCurrentCulture(string culture, int num, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(expected, Extension.FormatNumber(num));
    }

    /// <summary>
    /// Letters before the number are skipped, and a k right after it multiplies by 1000. Reading
    /// stops at a space or a second dot. In "2.k" the bare dot ends the number, so the k has no
    /// effect. Empty text gives 0.
    /// </summary>
    [Theory]
    [InlineData("abc12", false, 12f)]
    [InlineData("-3.5k", false, -3500f)]
    [InlineData("1.5", true, 1f)]
    [InlineData(".5", false, 0.5f)]
    [InlineData("12 34", false, 12f)]
    [InlineData("", false, 0f)]
    [InlineData("2.k", false, 2f)]
    [InlineData("7.25.3", false, 7.25f)]
    public void ParseReadsLeniently(string text, bool asInt, float expected)
    {
        Assert.Equal(expected, Extension.Parse(text, asInt));
    }

    [Fact]
    public void ParseOfAMinusAloneIsNegativeZero()
    {
        var value = Extension.Parse("x-y", false);
        // Comparing with 0f also succeeds for negative zero, so the sign has to be checked
        // separately.
        Assert.True(value == 0f && float.IsNegative(value));
    }

    [Fact]
    public void RemapIsLinearAndUnclamped()
    {
        Assert.Equal(50f, Extension.Remap(5, 0, 10, 0, 100));
        // An input outside the source range carries on along the same line: 15 in 0 to 10 gives
        // 150, not 100.
        Assert.Equal(150f, Extension.Remap(15, 0, 10, 0, 100));
        Assert.Equal(25f, Extension.Remap(0.5f, 0f, 2f, 0f, 100f));
        Assert.Equal(new Vector3(2, 4, 6), Extension.Remap(1, 0, 2, Vector3.Zero, new Vector3(4, 8, 12)));
        Assert.Equal(new Vector3(-1, 0, 0), Extension.Remap(-0.5f, 0f, 1f, Vector3.Zero, Vector3.UnitX * 2));
    }

    /// <summary>
    /// The result takes the sign of n: -1 in 4 wraps to 3, while 3 in -4 gives -1. A length of zero
    /// returns int.MinValue instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 4, 1)]
    [InlineData(4, 4, 0)]
    [InlineData(3, -4, -1)]
    [InlineData(1, 0, int.MinValue)]
    public void RepIdxWrapsIndices(int idx, int n, int expected) => Assert.Equal(expected, Extension.RepIdx(idx, n));

    /// <summary>
    /// One turn is taken off only above 180: 190 - 360 = -170, and 540 becomes 180, which stays.
    /// Angles below -180 are left as they are.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(540f, 180f)]
    public void WrapAngleFoldsOnlyAbove180(float angle, float expected) => Assert.Equal(expected, Extension.WrapAngle(angle));

    /// <summary>
    /// Only negative angles change. A full negative turn comes out as 360, not 0, and 400 is not
    /// reduced.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 360f)]
    [InlineData(400f, 400f)]
    public void UnWrapAngleLiftsNegativeAngles(float angle, float expected) => Assert.Equal(expected, Extension.UnWrapAngle(angle));

    /// <summary>
    /// A separator at the very start does not count, so "/abc" comes back whole. Blank text gives
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", "c")]
    [InlineData("/abc", "/abc")]
    [InlineData("abc", "abc")]
    [InlineData("  ", "")]
    public void GetStringAfterCharTakesTheTextAfterTheLastOccurrence(string value, string expected)
        => Assert.Equal(expected, Extension.GetStringAfterChar(value, '/'));

    [Fact]
    public void HeadingsAndGroundDirectionsAgree()
    {
        Assert.Equal(90f, Extension.DirToAngleXZ(new Vector3(3, 0, 0)), 3);
        // A vector this short has no usable heading and gives exactly 0, although it points along
        // +X, which would otherwise be 90.
        Assert.Equal(0f, Extension.DirToAngleXZ(new Vector3(1e-6f, 0, 0)));
        var d = Extension.AngleToDirY(90f);
        Assert.Equal(1f, d.X, 5);
        Assert.Equal(0f, d.Z, 5);
        Assert.Equal(new Vector3(1, 0, 2), new Vector2(1, 2).Vec23XZ());
    }

    [Fact]
    public void String2Vector3ReadsParenthesisedTriples()
    {
        Assert.Equal(new Vector3(1, -2.5f, 3), Extension.String2Vector3("(1, -2.5, 3)"));
        // The parentheses may be missing, but a part that is not a number throws instead of
        // turning into 0.
        Assert.Throws<FormatException>(() => Extension.String2Vector3("1,x,3"));
    }

    [Fact]
    public void SortByDistancePutsTheNearestFirst()
    {
        using var t = new TestHost();
        var parent = new GameObject("parent").Transform;
        Transform At(string name, float x)
        {
            var c = new GameObject(name).Transform;
            c.SetParent(parent, false);
            c.LocalPosition = new Vector3(x, 0, 0);
            return c;
        }
        var far = At("far", 10);
        var near = At("near", 1);
        // Placed at a negative X so that sorting by coordinate would put it first. By distance
        // from 0.5 the three lie at 0.5, 4.5 and 9.5.
        var middle = At("middle", -4);
        var from = new Vector3(0.5f, 0, 0);

        var list = new List<Transform> { far, near, middle };
        Extension.SortByDistance(list, from);

        // This overload sorts the list in place; the three below return their result, and the
        // first of them takes the children of the parent.
        Assert.Equal([near, middle, far], list);
        Assert.Equal([near, middle, far], Extension.SortByDistance(parent, from));
        Assert.Equal([near, middle, far], Extension.SortByDistance(new[] { far, middle, near }, from));
        Assert.Equal([near, middle, far], Extension.SortByDistance(from, new[] { far, middle, near }));
    }

    [Fact]
    public void TrucksSortByTheirPointerNotByWhereTheyStand()
    {
        using var t = new TestHost();
        WorkCar Truck(string name, float pointerX)
        {
            var car = new GameObject(name).AddComponent<WorkCar>();
            car.pointer = new GameObject("Pointer").Transform;
            car.pointer.SetParent(car.Transform, false);
            car.pointer.LocalPosition = new Vector3(pointerX, 0f, 0f);
            return car;
        }
        // Both trucks stand at the origin; only their pointers differ.
        var mower = Truck("mower", 5f);
        var washer = Truck("washer", -1f);

        var list = new List<WorkCar> { mower, washer };
        // From X = 4 the pointers are 1 and 5 away, so the mower comes first. From X = -2 they are
        // 7 and 1 away, which reverses the order.
        Extension.SortByDistance(list, new Vector3(4f, 0f, 0f));
        Assert.Equal([mower, washer], list);
        Extension.SortByDistance(list, new Vector3(-2f, 0f, 0f));
        Assert.Equal([washer, mower], list);
    }

    /// <summary>
    /// A size of 100 by 40 reaches 50 and 20 from the centre. Points exactly on an edge, such as 50
    /// or -20, are outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(49.9f, 19.9f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(0f, -20f, false)]
    [InlineData(-60f, 0f, false)]
    public void CheckInUIIsStrictlyInsideTheRectangleAroundTheAnchoredPosition(float dx, float dy, bool inside)
    {
        using var t = new TestHost();
        var rect = Engine.UI.RectTransform.Create("rect", Engine.UI.UICanvas.Create().Transform);
        rect.AnchoredPosition = new Vector2(100f, 200f);
        rect.SizeDelta = new Vector2(100f, 40f);
        Assert.Equal(inside, Extension.CheckInUI(rect, new Vector2(100f + dx, 200f + dy)));
    }

    [Fact]
    public void SortBySiblingIndexFollowsTheHierarchy()
    {
        using var t = new TestHost();
        Transform Make(string name, Transform? parent)
        {
            var tr = new GameObject(name).Transform;
            tr.SetParent(parent, false);
            return tr;
        }
        var rootA = Make("rootA", null);
        var rootB = Make("rootB", null);
        var a0 = Make("a0", rootA);
        var a1 = Make("a1", rootA);
        var a0x = Make("a0x", a0);
        var a1x = Make("a1x", a1);
        var b0 = Make("b0", rootB);

        // The mixed input holds roots, children and grandchildren. The expected order runs depth
        // first: each parent comes ahead of its own children, and a whole branch ends before the
        // next sibling begins.
        var list = new List<Transform> { b0, a1x, rootB, a0x, a1, rootA, a0 };
        Extension.SortBySiblingIndex(list);

        Assert.Equal([rootA, a0, a0x, a1, a1x, rootB, b0], list);
    }
}
