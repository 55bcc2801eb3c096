/*
 * Checks how AndroidLocale turns a culture name into language_REGION: a given region is kept
 * (zh-Hant-HK gives zh_HK), a missing one is filled in (fr gives fr_FR), and an unusable name
 * gives en_US.
 */
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class PavoCommonDesktopPluginTests
{
    [Theory]
    [InlineData("en-US", "en_US")]
    [InlineData("zh-Hans", "zh_CN")]
    [InlineData("zh-Hant", "zh_TW")]
    [InlineData("zh-Hant-HK", "zh_HK")]
    [InlineData("es-419", "es_419")]
    [InlineData("fr", "fr_FR")]
    [InlineData("", "en_US")]
    [InlineData("x", "en_US")]
    [InlineData("1234-56", "en_US")]
    public void The_OS_locale_reads_as_Android_language_and_region(string tag, string locale) =>
        Assert.Equal(locale, PavoCommonDesktopPlugin.AndroidLocale(tag));
}
