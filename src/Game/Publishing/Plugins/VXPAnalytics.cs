/*
 * Sends events to the native analytics service, with their parameters written as one JSON object
 * text. LogEvent and EndLogEvent look the service up through VXPNative and skip the native call,
 * including the JSON work, when there is none.
 */
using System.Globalization;
using Engine.Json;
using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

public static class VXPAnalytics
{
    public const string NoParameters = "{}";

    public static void LogEvent(long targets, string eventName, IReadOnlyDictionary<string, object?>? eventParams, bool timed, bool isInternal)
    {
        VXPLogger.Log("VXPAnalytics::LogEvent:eventName=" + eventName);
        // The order of arguments matters: the desktop reads the event name at index 1 here and at
        // index 0 for EndLogEvent.
        VXPNative.Service(nameof(VXPAnalytics), VXPNativeNames.GetAnalytics)
            ?.Call(VXPNativeNames.LogEvent, targets, eventName, ToJson(eventParams), timed, isInternal);
    }

    public static void EndLogEvent(string eventName, IReadOnlyDictionary<string, object?>? eventParams)
    {
        VXPLogger.Log("VXPAnalytics::EndLogEvent:eventName=" + eventName);
        VXPNative.Service(nameof(VXPAnalytics), VXPNativeNames.GetAnalytics)?.Call(VXPNativeNames.EndLogEvent, eventName, ToJson(eventParams));
    }

    // Names and values (countries, popup names) may hold quotes and any letter, so the text comes from the JSON writer.
    public static string ToJson(IReadOnlyDictionary<string, object?>? eventParams)
    {
        // Null and empty parameters give the same text, so the native side receives an object
        // either way.
        if (eventParams == null || eventParams.Count == 0) return NoParameters;
        var json = JsonNode.CreateObject();
        foreach (var (key, value) in eventParams) json.Add(key, ToNode(value));
        return json.ToJson();
    }

    /// <summary>
    /// Integer types that fit a long stay whole numbers; ulong may exceed it and goes through
    /// double, which is exact up to 2^53. Other types, enums included, become culture-invariant
    /// text.
    /// </summary>
    private static JsonNode ToNode(object? value) => value switch
    {
        null => JsonNode.CreateNull(),
        string text => text,
        bool flag => flag,
        sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        float or double or decimal or ulong => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
