/*
 * Wraps text in one pair of rich-text tags per call and returns a new string, so calls chain and
 * the last one applied gives the outermost tag.
 */
namespace Game.Kernel.Logging;

// Rich-text wrappers with which services colour their log tags.
public static class StringLoggingExtensions
{
    public static string Colored(this string message, Colors color) => $"<color={color}>{message}</color>";

    public static string Colored(this string message, string color) => $"<color={color}>{message}</color>";

    public static string Sized(this string message, int size) => $"<size={size}>{message}</size>";

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
