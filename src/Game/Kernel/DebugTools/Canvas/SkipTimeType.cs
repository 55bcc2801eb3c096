/*
 * Gives the day, hour and minute units fixed numeric values.
 */
namespace Game.Kernel.DebugTools.Canvas;

public enum SkipTimeType
{
    Day = 0,
    Hour = 1,
    Minute = 2,
}
