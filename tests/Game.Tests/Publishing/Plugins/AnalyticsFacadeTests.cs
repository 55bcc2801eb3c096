/*
 * Checks how the analytics facade hands event parameters to the native side, as one JSON string
 * argument that must parse back to the same values.
 */
using Engine.Json;
using Game.Publishing.Plugins;
using Xunit;

namespace Game.Tests.Publishing.Plugins;

public class AnalyticsFacadeTests
{
    [Fact]
    public void Parameters_travel_as_json_that_reads_back_to_the_same_values()
    {
        using var world = new PublishingWorld();
        // The texts hold what careless JSON writing breaks: accented letters, quotes and a
        // backslash. The rest cover a whole number, a fraction and a Boolean.
        var parameters = new Dictionary<string, object?>
        {
            ["country"] = "Côte d'Ivoire",
            ["popup"] = "say \"hi\"",
            ["path"] = @"a\b",
            ["count"] = 3,
            ["ratio"] = 0.5,
            ["shown"] = true,
        };

        VXPAnalytics.LogEvent(4, "x", parameters, true, false);

        var call = world.Native.Analytics.Calls.Single(c => c.Method == "logEvent");
        // Unboxing accepts only the exact type, so the cast also proves that the int 4 reached the
        // native call as a long.
        Assert.Equal((4L, "x", true, false), ((long)call.Args[0]!, (string)call.Args[1]!, (bool)call.Args[3]!, (bool)call.Args[4]!));
        // Values are compared after parsing, so the writer is free to escape characters in its own
        // way.
        var json = JsonNode.Parse((string)call.Args[2]!);
        Assert.Equal(("Côte d'Ivoire", "say \"hi\"", @"a\b"), (json["country"].AsString(), json["popup"].AsString(), json["path"].AsString()));
        Assert.Equal((3L, 0.5, true), (json["count"].AsLong(), json["ratio"].AsDouble(), json["shown"].AsBool()));
    }

    [Fact]
    public void An_event_without_parameters_carries_an_empty_object()
    {
        using var world = new PublishingWorld();

        VXPAnalytics.LogEvent(1, "x", null, false, false);
        VXPAnalytics.EndLogEvent("x", new Dictionary<string, object?>());

        // A null dictionary here and an empty one below both become an empty object, so the native
        // side does not receive null.
        Assert.Equal("{}", world.Native.Analytics.Calls.Single(c => c.Method == "logEvent").Args[2]);
        Assert.Equal("{}", world.Native.Analytics.Calls.Single(c => c.Method == "endLogEvent").Args[1]);
    }
}
