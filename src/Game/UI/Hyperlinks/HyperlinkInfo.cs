using Engine.Maths;

namespace Game.UI.Hyperlinks;

// One anchor of the drawn text: its vertex range and the boxes its label covers, one per line.
public class HyperlinkInfo
{
    public int startIndex;
    public int endIndex;
    public string name = "";
    public readonly List<Rect> boxes = [];
}
