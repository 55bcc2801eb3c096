/*
 * Renders a transform subtree as indented text: PrintSkeleton checks its arguments, then hands one
 * StringBuilder to the recursive Print, which appends a line per node.
 */
using System.Text;
using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public static class SkeletonUtils
{
    // One "indent name" line per node in pre-order; each level adds a tab.
    public static string PrintSkeleton(Transform root) => PrintSkeleton(root, "");

    public static string PrintSkeleton(Transform root, string indent)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(indent);
        var text = new StringBuilder();
        Print(root, indent, text);
        return text.ToString();
    }

    private static void Print(Transform node, string indent, StringBuilder text)
    {
        // The space follows the indent even at the root, so a root A with a child B gives " A",
        // then a tab and " B".
        text.Append(indent).Append(' ').Append(node.Name).Append('\n');
        foreach (var child in node.GetChildren()) Print(child, indent + "\t", text);
    }
}
