/*
 * Checks that the device's culture decides the player's country code, even when the culture names
 * no region: zh-Hant still gives tw, and fr gives fr.
 */
using Game.Map;
using Game.Tests.Foundation;
using Xunit;

namespace Game.Tests.Map;

public class GameCountryToolTests
{
    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("pt-BR", "br")]
    [InlineData("zh-Hant-TW", "tw")]
    [InlineData("zh-Hant", "tw")]
    [InlineData("fr", "fr")]
    public void The_device_country_is_the_lower_case_region_the_language_plug_in_reports(string culture, string region)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal(region, GameCountryTool.Instance.GetCountrySimpleName());
    }
}
