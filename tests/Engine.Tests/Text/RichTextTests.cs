/*
 * Checks that RichText.Strip removes valid, closed tag pairs and leaves other angle brackets as
 * text, and that VisibleLength agrees with the stripped result.
 */
using Engine.Text;
using Xunit;

namespace Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// A tag with a bad name or value, or without its partner, stays as plain characters. Crossed
    /// tags lose only the inner pair: in "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;&lt;/i&gt;" the &lt;/b&gt;
    /// arrives while &lt;i&gt; is open and becomes text, then &lt;/i&gt; closes &lt;i&gt;, leaving
    /// "&lt;b&gt;x&lt;/b&gt;".
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> plain", "bold plain")]
    [InlineData("<i>a</i><b>b</b>", "ab")]
    [InlineData("a<color=#FF0000>r</color>b", "arb")]
    [InlineData("<color=#ff000080>x</color>", "x")]
    [InlineData("<color=teal>x</color><color=Gray>y</color>", "xy")]
    [InlineData("<size=20>big</size>", "big")]
    [InlineData("<size=12.5>s</size>", "s")]
    [InlineData("<b><i><color=red>x</color></i></b>", "x")]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<bad>x</bad>", "<bad>x</bad>")]
    [InlineData("<b>unclosed", "<b>unclosed")]
    [InlineData("</b>x", "</b>x")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>")]
    [InlineData("<color=chartreuse>x</color>", "<color=chartreuse>x</color>")]
    [InlineData("<b><i>x</b></i>", "<b>x</b>")]
    [InlineData("<b>x", "<b>x")]
    [InlineData("", "")]
    public void Strip_removes_only_well_formed_closed_tags(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
        Assert.Equal(shown.Length, RichText.VisibleLength(text));
    }
}
