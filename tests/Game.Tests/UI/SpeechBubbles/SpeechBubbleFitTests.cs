/*
 * Checks that the shipped English bubble texts fit every balloon without wrapping. Each case
 * installs the English asset from the build's content folder, puts one text in all eight bubbles
 * in turn, and compares the label's laid-out lines with the text's own line breaks and the
 * balloon's size. A longer text, another font size or a smaller balloon can therefore fail here.
 */
using Engine.UI;
using Game.GameCore.Localization;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.UI.SpeechBubbles;

public class SpeechBubbleFitTests
{
    private static readonly string ShippedEnglish = Path.Combine(AppContext.BaseDirectory, "content", "Resources", GameLocalization.EnglishAsset + ".txt");

    // The bubble texts of the intro and the first-time flow, in every bubble: the lines shown are the text's own.
    [Theory]
    [InlineData("txt_intro_1_mentor")]
    [InlineData("txt_intro_3_mentor")]
    [InlineData("txt_tutorial_1_1_player")]
    [InlineData("txt_tutorial_2_1_mentor")]
    [InlineData("txt_tutorial_3_1_mentor")]
    [InlineData("txt_tutorial_4_1_mentor")]
    [InlineData("txt_tutorial_11_1_mentor")]
    [InlineData("txt_tutorial_11_2_mentor")]
    [InlineData("txt_tutorial_12_2_mentor")]
    public void A_bubble_shows_each_of_its_text_s_own_lines_as_one_line_inside_its_balloon(string key)
    {
        using var stage = new BubbleStage();
        // The shipped English texts, as the game installs them.
        GameLocalization.loadFunction = name => name == GameLocalization.EnglishAsset ? File.ReadAllBytes(ShippedEnglish) : null;
        Game.Tests.GameCore.Localization.LocalizationWorld.Install(GameLocalization.EnglishAsset);
        var text = GameLocalization.Get(key);
        var own = text.Split('\n');
        // A text equal to its key would mean that the lookup found nothing, and the fit of a bare
        // key would prove nothing.
        Assert.NotEqual(key, text);

        foreach (var bubble in stage.Bubbles)
        {
            stage.Manager.SetTxtContent(bubble, text);
            stage.World.Host.Step();
            var label = bubble.GetInChildren<UiLabel>(includeInactive: true)!;
            var lines = label.Layout.Lines;

            // Equal counts mean no line was wrapped: a text with one line break must be laid out
            // as exactly two lines.
            Assert.Equal(own.Length, lines.Count);
            var balloon = (UiRect)BubbleStage.Part(bubble, PavoDialogManager.TxtParentName).Transform;
            var textRect = (UiRect)label.Transform;
            // The text may be as high as its balloon but has to be narrower than it.
            Assert.True(textRect.Rect.Height <= balloon.Rect.Height && textRect.Rect.Width < balloon.Rect.Width, $"{bubble.Name}: the text outgrows its balloon");
            Assert.All(lines, line => Assert.True(line.Width <= textRect.Rect.Width, $"{bubble.Name}: a line of {line.Width} in {textRect.Rect.Width}"));
        }
    }
}
