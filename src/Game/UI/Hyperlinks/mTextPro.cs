/*
 * Turns a configured address and name into an anchor, draws it as coloured text and works out
 * whether a tap hits it. SetVerticesDirty writes the anchor, and GetOutputText swaps its tags for
 * colour tags and records address and vertex range in m_HrefInfos. After layout, OnLayoutBuilt
 * turns each range into boxes, which OnPointerClick tests before raising m_OnHrefClick. Ranges and
 * boxes belong to the latest output text, so links can be hit only once it has been laid out.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Input;
using Engine.Logging;
using Engine.Text;
using Engine.UI;

namespace Game.UI.Hyperlinks;

// A label showing one clickable link: the anchor's label is drawn blue and a tap inside it raises the address.
public class mTextPro : UiLabel, IPointerClick
{
    public const string ClickLogPrefix = "超链接信息：";
    /// <summary>
    /// The square brackets are part of the label, so the name "Skater Star" is drawn and clickable
    /// as "[Skater Star]".
    /// </summary>
    private const string AnchorFormat = "<a href={0}>[{1}]</a>";
    private const string LinkColorOpen = "<color=blue>";
    private const string LinkColorClose = "</color>";
    private const int VerticesPerCharacter = 4;

    public string m_OutputText = "";
    public List<HyperlinkInfo> m_HrefInfos = [];
    /// <summary>
    /// Shared by all labels and cleared at the start of GetOutputText, so only one such call may
    /// run at a time.
    /// </summary>
    private static readonly StringBuilder s_TextBuilder = new();
    public HrefClickEvent m_OnHrefClick = new();
    /// <summary>
    /// Group 1 is the address, which can hold no "&gt;" or white space; an anchor that breaks this
    /// is left as plain text. Group 2 is the label, matched lazily so that two anchors do not merge
    /// into one.
    /// </summary>
    private static readonly Regex s_HrefRegex = new("<a href=([^>\\n\\s]+)>(.*?)(</a>)", RegexOptions.Singleline);
    public mTextPro? mHyperlinkText;
    public string mLink = "https://example.org/skater-star";
    public string mName = "Skater Star";

    public HrefClickEvent onHrefClick
    {
        get => m_OnHrefClick;
        set => m_OnHrefClick = value;
    }

    /// <summary>
    /// Layout reads the converted text, while Text keeps the raw anchor.
    /// </summary>
    protected override string TextForLayout => m_OutputText;

    protected override void OnCreate()
    {
        base.OnCreate();
        mHyperlinkText = this;
        SetVerticesDirty();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_OnHrefClick.AddListener(LogClick);
        SetVerticesDirty();
    }

    protected override void OnDisabled()
    {
        m_OnHrefClick.RemoveListener(LogClick);
        base.OnDisabled();
    }

    // The label always shows its configured link, whatever text was set.
    public virtual void SetVerticesDirty()
    {
        SetDirty();
        Text = string.Format(CultureInfo.InvariantCulture, AnchorFormat, mLink, mName);
        m_OutputText = GetOutputText(Text);
    }

    // Indices count four vertices per character of the output text, markup included.
    protected virtual string GetOutputText(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        // Marks the first source character not yet copied, so text before, between and after
        // anchors passes through unchanged.
        var index = 0;
        foreach (Match match in s_HrefRegex.Matches(source))
        {
            s_TextBuilder.Append(source, index, match.Index - index);
            s_TextBuilder.Append(LinkColorOpen);
            var label = match.Groups[2].Value;
            // Taken after the opening tag is appended and before the label is. That tag has 12
            // characters and "[Skater Star]" has 13, so the range runs from 12 x 4 = 48 to 25 x 4
            // - 1 = 99, the label's last vertex.
            m_HrefInfos.Add(new HyperlinkInfo
            {
                startIndex = s_TextBuilder.Length * VerticesPerCharacter,
                endIndex = (s_TextBuilder.Length + label.Length) * VerticesPerCharacter - 1,
                name = match.Groups[1].Value,
            });
            s_TextBuilder.Append(label).Append(LinkColorClose);
            index = match.Index + match.Length;
        }
        s_TextBuilder.Append(source, index, source.Length - index);
        return s_TextBuilder.ToString();
    }

    // A box per line the label covers; a vertex on another line than the box's starts a new box.
    protected override void OnLayoutBuilt(TextLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var count = layout.VertexCount;
        foreach (var info in m_HrefInfos)
        {
            info.boxes.Clear();
            // A label that starts beyond the drawn vertices gets no box and so can't be tapped.
            if (info.startIndex >= count) continue;
            var start = Vertex(layout, info.startIndex);
            var (min, max, line) = (start, start, LineOf(layout, info.startIndex));
            for (var i = info.startIndex + 1; i < info.endIndex && i < count; i++)
            {
                var p = Vertex(layout, i);
                var at = LineOf(layout, i);
                // A vertex left of the box's start also opens a new box, even on the same line.
                if (p.X < min.X || at != line)
                {
                    info.boxes.Add(Engine.Maths.Rect.FromMinMax(min, max));
                    (min, max, line) = (p, p, at);
                    continue;
                }
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
            // The loop only stores a box when the next one begins, so the last is added here.
            info.boxes.Add(Engine.Maths.Rect.FromMinMax(min, max));
        }
    }

    private static int LineOf(TextLayout layout, int vertex)
    {
        var character = layout.Quads[vertex / VerticesPerCharacter].CharIndex;
        var line = 0;
        for (var i = 0; i < layout.Lines.Count; i++)
            if (layout.Lines[i].StartCharIndex <= character) line = i;
        return line;
    }

    /// <summary>
    /// Vertex 50 is in quad 12 (50 / 4) with remainder 2, its top right corner.
    /// </summary>
    private static Vector2 Vertex(TextLayout layout, int index)
    {
        var quad = layout.Quads[index / VerticesPerCharacter].Vertices;
        var vertex = (index % VerticesPerCharacter) switch
        {
            0 => quad.BottomLeft,
            1 => quad.TopLeft,
            2 => quad.TopRight,
            _ => quad.BottomRight,
        };
        return vertex.Position;
    }

    public virtual void OnPointerClick(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // The boxes are in the label's local space, so the tap is converted first; if that fails,
        // the tap is ignored.
        if (Transform is not UiRect rect || !UiMath.ScreenToLocal(rect, e.Position, e.PressCamera, out var local)) return;
        foreach (var info in m_HrefInfos)
            foreach (var box in info.boxes)
            {
                if (!Inside(box, local)) continue;
                m_OnHrefClick.Invoke(info.name);
                // Stops at the first hit, so one tap raises one address at most, even where boxes
                // touch.
                return;
            }
    }

    /// <summary>
    /// Edges count as inside.
    /// </summary>
    private static bool Inside(Engine.Maths.Rect box, Vector2 p) => p.X >= box.X && p.X <= box.XMax && p.Y >= box.Y && p.Y <= box.YMax;

    private static void LogClick(string address) => Log.Error(ClickLogPrefix + address);
}
