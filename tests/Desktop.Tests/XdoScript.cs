using System.Globalization;
using System.Text;

namespace Desktop.Tests;

// Shell scripts that move the real pointer over the game's window in small steps, as a hand does: a press held while
// it moves, rubbing back and forth over a spot, a drag let go over its target.
internal static class XdoScript
{
    private const int Steps = 12;

    private static StringBuilder Begin() => new StringBuilder("""
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        """).AppendLine();

    private static void Move(StringBuilder script, (int X, int Y) at) =>
        script.AppendLine(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {at.X} {at.Y}; sleep 0.04");

    private static (int X, int Y) Glide(StringBuilder script, (int X, int Y) from, (int X, int Y) to)
    {
        for (var i = 1; i <= Steps; i++) Move(script, (from.X + (to.X - from.X) * i / Steps, from.Y + (to.Y - from.Y) * i / Steps));
        return to;
    }

    private static void Press(StringBuilder script, (int X, int Y) at)
    {
        Move(script, at);
        script.AppendLine("sleep 0.3; xdotool mousedown 1; sleep 0.2");
    }

    /// <summary>Presses on the point and carries the press to the second one; the button stays down.</summary>
    public static string Grab((int X, int Y) at, (int X, int Y) to)
    {
        var script = Begin();
        Press(script, at);
        Glide(script, at, to);
        script.AppendLine("sleep 0.3");
        return script.ToString();
    }

    /// <summary>Carries the held press over each target in turn, rubbing a second at each when asked, and lets go.</summary>
    public static string Lead((int X, int Y) from, IReadOnlyList<(int X, int Y)> targets, bool rub)
    {
        var script = Begin();
        var at = from;
        foreach (var target in targets)
        {
            at = Glide(script, at, target);
            for (var i = 0; rub && i < 30; i++) Move(script, (target.X + (i % 2 == 0 ? 3 : -3), target.Y));
            script.AppendLine("sleep 0.3");
        }
        script.AppendLine("xdotool mouseup 1; sleep 0.3");
        return script.ToString();
    }

    public static string Release() => Begin().AppendLine("xdotool mouseup 1; sleep 0.3").ToString();

    /// <summary>Presses on the first point, drags to the second and lets go there.</summary>
    public static string Drag((int X, int Y) from, (int X, int Y) to)
    {
        var script = Begin();
        Press(script, from);
        Glide(script, from, to);
        script.AppendLine("sleep 0.3; xdotool mouseup 1; sleep 0.3");
        return script.ToString();
    }

    public static string Click((int X, int Y) at)
    {
        var script = Begin();
        Move(script, at);
        script.AppendLine("sleep 0.2; xdotool click 1; sleep 0.3");
        return script.ToString();
    }
}
