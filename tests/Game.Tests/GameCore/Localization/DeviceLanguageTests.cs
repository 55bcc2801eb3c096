/*
 * Checks how the device's locale picks a game language and which text asset is installed for it.
 * LocalizationWorld runs InitLanguage under a chosen UI culture and records the assets requested
 * and the warnings given.
 */
using Game.GameCore.Localization;
using Xunit;

namespace Game.Tests.GameCore.Localization;

public class DeviceLanguageTests
{
    /// <summary>
    /// Hong Kong is told apart as Traditional but shares the "language_zh_hans" asset. Singapore
    /// Chinese and Portuguese have no match and fall back to English.
    /// </summary>
    [Theory]
    [InlineData("zh-HK", GameLanguage.ChineseTraditional, "language_zh_hans")]
    [InlineData("zh-Hans", GameLanguage.ChineseSimplified, "language_zh_hans")]
    [InlineData("zh-SG", GameLanguage.English, "language_en")]
    [InlineData("pt-BR", GameLanguage.English, "language_en")]
    [InlineData("ja-JP", GameLanguage.Japanese, "language_ja")]
    [InlineData("ko-KR", GameLanguage.Korean, "language_ko")]
    [InlineData("ru-RU", GameLanguage.Russia, "language_ru")]
    public void The_OS_locale_through_the_plug_in_stand_in_installs_its_language_asset(string osLocale, GameLanguage chosen, string asset)
    {
        using var world = new LocalizationWorld();
        // Each asset's text is its own name, so the text read back tells which asset was
        // installed.
        foreach (var name in GameLocalization.LanguageAssets) world.With(name, "txt_hello = " + name);
        Assert.Equal(chosen, LocalizationWorld.WithUiCulture(osLocale, DeviceLanguage.InitLanguage));

        Assert.Equal([asset], world.Requested);
        Assert.Equal(asset, GameLocalization.Get("txt_hello"));
    }

    [Fact]
    public void Only_English_shipped_the_other_languages_read_the_English_texts()
    {
        using var world = new LocalizationWorld(throughResources: true);
        LocalizationWorld.WithUiCulture("ko-KR", DeviceLanguage.InitLanguage);

        // Only a result other than the key is required, so the English wording may change freely.
        Assert.NotEqual("txt_intro_1_mentor", GameLocalization.Get("txt_intro_1_mentor"));
        Assert.Contains(world.Warnings, w => w.Contains("'language_ko' is missing; English instead", StringComparison.Ordinal));
    }
}
