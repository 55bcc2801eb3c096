/*
 * Feeds small JSON objects to the ConfigurationValues readers and checks both the value returned
 * and the warnings the headless host logged. Defaults are chosen to differ from the malformed
 * values, so a value converted by mistake would show.
 */
using Engine.Logging;
using Engine.Testing;
using Game.Foundation.DataTree;
using Game.Kernel.Application;
using Xunit;

namespace Game.Tests.Kernel.Application;

public class ConfigurationValuesTests
{
    // A value of its own type is read; any other type is malformed: the default stands and one warning names key and file.
    [Theory]
    [InlineData("""{"on":true}""", true, 0)]
    [InlineData("""{"on":false}""", false, 0)]
    [InlineData("""{}""", true, 0)]
    [InlineData("""{"on":null}""", true, 0)]
    [InlineData("""{"on":"false"}""", true, 1)]
    [InlineData("""{"on":0}""", true, 1)]
    [InlineData("""{"on":{"x":1}}""", true, 1)]
    public void A_switch_takes_only_a_boolean(string json, bool read, int warnings)
    {
        using var host = new HeadlessHost();

        // With true as the default, the string "false" and the number 0 must still give true. A
        // null value counts as absent: default, no warning.
        Assert.Equal(read, ConfigurationValues.Bool(DataElement.Parse(json), "connection", "on", true));

        var warned = host.Log.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        // The count has to be checked by itself, because Assert.All passes on an empty list.
        Assert.Equal(warnings, warned.Count);
        Assert.All(warned, w => Assert.StartsWith("Configuration Config/connection: \"on\" should be a boolean", w, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"seconds":2.5}""", 2.5f, 0)]
    [InlineData("""{"seconds":7}""", 7f, 0)]
    [InlineData("""{}""", 5f, 0)]
    [InlineData("""{"seconds":"2"}""", 5f, 1)]
    [InlineData("""{"seconds":true}""", 5f, 1)]
    public void A_number_takes_only_a_number(string json, float read, int warnings)
    {
        using var host = new HeadlessHost();

        // The whole number 7 is read as 7f, while the string "2" is not parsed and leaves the
        // default 5.
        Assert.Equal(read, ConfigurationValues.Number(DataElement.Parse(json), "connection", "seconds", 5));

        Assert.Equal(warnings, host.Log.Count(e => e.Type == LogType.Warning && e.Message.Contains("\"seconds\" should be a number", StringComparison.Ordinal)));
    }
}
