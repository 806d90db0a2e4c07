/*
 * Checks two display helpers of UserData: the lazily built property names and the short form of a
 * power figure.
 */
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class PlayerStateTests : PlayerTest
{
    [Fact]
    public void Property_names_are_built_once_with_property_0_unnamed()
    {
        Assert.Null(UserData.me.PropertyString);
        Assert.Equal("", UserData.me.GetpropertyById(0));
        Assert.Equal(StringManager.GetById(109), UserData.me.GetpropertyById(1));
        Assert.Equal(StringManager.GetById(199), UserData.me.GetpropertyById(13));
        var names = UserData.me.PropertyString!;
        // Thirteen properties plus the unnamed entry at index 0 make 14.
        Assert.Equal(14, names.Length);
        UserData.me.GetpropertyById(5);
        // Same compares references, so a rebuilt array with equal names would fail.
        Assert.Same(names, UserData.me.PropertyString);
    }

    [Theory]
    [InlineData(999999, "999999", false)]
    [InlineData(1000000, "100", true)]
    [InlineData(1234567, "123", true)]
    public void Power_above_a_million_shows_in_ten_thousands(int fp, string digits, bool withUnit)
    {
        // At 1,000,000 and above the figure is divided by 10,000 and the remainder dropped:
        // 1,234,567 gives 123.
        var unit = withUnit ? StringManager.GetById(1327) : "";
        Assert.Equal(digits + unit, UserData.me.getPowerStr(fp));
    }
}
