/*
 * Builds the debug canvas in code and registers the builder as a template. Build creates the root,
 * the panel and the button, then fills the panel with status lines, a network toggle, an id input,
 * a grid of tools and the log view. Along the way it sets the public fields of DebugPanel and
 * DebugButton and connects clicks to their methods, so those classes find their controls ready.
 * Positions inside the panel are measured from its centre, with x to the right and y upwards.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Kernel.Commands;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Kernel.DebugTools.Canvas;

// The debug canvas the start-up sequence shows in debug set-ups: a small button in the top-left corner and the panel it opens.
public static class DebugCanvasContent
{
    public const int SortOrder = 300;
    public const string PanelName = "DebugPanel";
    public const string DetailsViewName = "detailsView";

    private static readonly Vector2 ButtonSize = new(120, 44);
    private static readonly Vector2 PanelSize = new(1000, 640);
    private static readonly Vector2 ToolSize = new(156, 40);
    private static readonly Vector2 LineSize = new(560, 30);
    private static readonly Vector2 DetailsSize = new(940, 270);
    private const float BarHeight = 44, BarInset = 4, LogMargin = 10;
    private static readonly Color LogBackground = new(0.16f, 0.11f, 0.27f, 1);

    /// <summary>
    /// Hands over the Build method itself, not a finished canvas, under the path that InitCommand
    /// names.
    /// </summary>
    public static void Register() => ResourceLibrary.RegisterTemplate(InitCommand.DebugCanvasPath, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("DebugCanvas");
        var uiCanvas = root.Add<UiCanvas>();
        uiCanvas.SortOrder = SortOrder;
        root.Add<UiScale>();
        var canvas = root.Add<DebugCanvas>();

        // The panel is made before the button, because the button needs a reference to it.
        var panelObject = DebugArt.Card(root, PanelName, PanelSize);
        var panel = panelObject.Add<DebugPanel>();
        panel.graphicRaycaster = uiCanvas;
        canvas.debugPanel = panelObject;

        var toggleButton = DebugArt.Button(root, "DebugButton", "Debug", ButtonSize);
        var rect = (UiRect)toggleButton.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        // Measured from the top-left anchor: x is 120 / 2 + 16 = 76 and y is -44 / 2 - 16 = -38,
        // which leaves a margin of 16 to both screen edges.
        rect.AnchoredPosition = new Vector2(ButtonSize.X / 2 + 16, -ButtonSize.Y / 2 - 16);
        var button = toggleButton.Object.Add<DebugButton>();
        button.debugPanel = panelObject;
        toggleButton.OnClick.AddListener(button.ToggleOnClick);

        // The three lines are 30 apart, equal to their height, so they stack without gaps or
        // overlap.
        panel.localTime = Line(panelObject, "localTime", 280);
        panel.playerId = Line(panelObject, "playerId", 250);
        panel.serverAddress = Line(panelObject, "serverAddress", 220);
        panel.fakeNoNetworkToggle = Toggle(panelObject, new Vector2(300, 280));
        // The new toggle value is ignored: the panel flips the state held by NetworkCheck and then
        // writes it back to the toggle without raising this event again.
        panel.fakeNoNetworkToggle.OnValueChanged.AddListener(_ => panel.ToggleFakeNoConnection());
        panel.playerIdToSwitch = Input(panelObject, new Vector2(300, 228));
        Tools(panelObject, panel);
        DetailsView(panelObject, panel);
        // Has to follow DetailsView, which is where panel.detailsView gets its value.
        button.debugDetailsView = panel.detailsView;
        return root;
    }

    private static UiLabel Line(SceneObject panel, string name, float y)
    {
        // A width of 560 centred on -170 covers -450 to 110, clear of the toggle and input, which
        // begin at 150.
        var holder = UiParts.Placed(UiParts.Child(panel, name, LineSize), new Vector2(-170, y));
        var label = UiParts.Label(holder, ArtSizes.SmallText, FontStyle.Normal);
        label.Anchor = TextAnchor.MiddleLeft;
        return label;
    }

    private static UiToggle Toggle(SceneObject panel, Vector2 position)
    {
        var row = UiParts.Placed(UiParts.Child(panel, "fakeNoNetworkToggle", new Vector2(300, 36)), position);
        // The box covers -150 to -118, flush with the left end of the 300-wide row; the label
        // beside it starts at -101.
        var box = UiParts.Placed(UiParts.Child(row, "Box", new Vector2(32, 32)), new Vector2(-134, 0));
        box.Add<UiImage>().Color = Color.White;
        var check = UiParts.Child(box, "Check", new Vector2(20, 20)).Add<UiImage>();
        check.Color = Palette.Mint;
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(row, "Label", new Vector2(250, 36)), new Vector2(24, 0)), ArtSizes.SmallText, FontStyle.Normal, "Fake no network");
        label.Anchor = TextAnchor.MiddleLeft;
        // The toggle sits on the box and not on the row, so its mark is the nested Check image.
        var toggle = box.Add<UiToggle>();
        toggle.Check = check;
        return toggle;
    }

    /// <summary>
    /// Attaches no listener; DebugPanel.OnRegister sets the end-of-edit event on this field.
    /// </summary>
    private static UiTextInput Input(SceneObject panel, Vector2 position)
    {
        var field = UiParts.Placed(UiParts.Child(panel, "playerIdToSwitch", new Vector2(300, 40)), position);
        field.Add<UiImage>().Color = Color.White;
        var input = field.Add<UiTextInput>();
        input.TextLabel = UiParts.Label(field, ArtSizes.SmallText, FontStyle.Normal);
        return input;
    }

    private static void Tools(SceneObject panelObject, DebugPanel panel)
    {
        var grid = UiParts.Placed(UiParts.Child(panelObject, "Tools", new Vector2(940, 200)), new Vector2(0, 95)).Add<UiGrid>();
        grid.Constraint = GridConstraint.FixedColumns;
        // With five columns the 14 tools take three rows, the last holding four. Five buttons of
        // 156 use 780 of the 940 available.
        grid.ConstraintCount = 5;
        // Text is both the object name and the caption. The time tools pass enum names because
        // OnSkipTime parses a string, and nameof keeps them in step with the enum.
        var tools = new (string Text, Action Click)[]
        {
            ("+1 Day", () => panel.OnSkipTime(nameof(SkipTimeType.Day))),
            ("+1 Hour", () => panel.OnSkipTime(nameof(SkipTimeType.Hour))),
            ("+1 Minute", () => panel.OnSkipTime(nameof(SkipTimeType.Minute))),
            ("Log", panel.OnTestLogging),
            ("See-through", panel.TransparencyToggle),
            ("Restart", panel.RestartApp),
            ("Achievements", panel.ResetAchievements),
            ("Energy", panel.OnTestEnergy),
            ("Store", panel.OnTestStore),
            ("Publishing", panel.OnTestPublishing),
            ("Requests", panel.OnTestRequests),
            ("Events", panel.OnTestEvents),
            ("Teams", panel.OnTestTeams),
            ("Social", panel.OnTestSocial),
        };
        foreach (var (text, click) in tools)
        {
            var tool = DebugArt.Button(grid.Object, text, text, ToolSize);
            // The cell takes the size of the button actually made. The grid has one cell size, so
            // the last button decides it.
            grid.CellSize = ((UiRect)tool.Transform).SizeDelta;
            tool.OnClick.AddListener(click);
        }
    }

    private static void DetailsView(SceneObject panelObject, DebugPanel panel)
    {
        // Covers y from -305 to -35, below the tool grid, whose lower edge is at -5.
        var details = UiParts.Placed(UiParts.Child(panelObject, DetailsViewName, DetailsSize), new Vector2(0, -170));
        panel.debugViewBackground = details.Add<UiImage>();
        panel.debugViewBackground.Color = LogBackground;
        // The log scrolls in what the Clear and Email bar along the top leaves free, so no line hides behind it.
        var viewport = UiParts.Child(details, "Viewport", Vector2.Zero);
        var viewportRect = (UiRect)viewport.Transform;
        // After stretching, the offsets set the margins: 10 at the left, right and bottom, and 44
        // + 4 + 10 = 58 at the top. Of 940 by 270 this leaves 920 by 202 for the log.
        UiParts.Stretch(viewportRect);
        (viewportRect.OffsetMin, viewportRect.OffsetMax) = (new Vector2(LogMargin), new Vector2(-LogMargin, -(BarHeight + BarInset + LogMargin)));
        viewport.Add<UiClip>();
        // Invisible, but it gives the scroll area something for the pointer to hit.
        // DebugPanel.TransparencyToggle finds this image through the scroll object and turns its
        // raycast target off and on.
        viewport.Add<UiImage>().Color = Color.Clear;
        // As wide as the viewport, 940 - 20 = 920, and much taller, so there is room to scroll.
        var content = UiParts.Child(viewport, "Content", new Vector2(DetailsSize.X - 20, 4000));
        var contentRect = (UiRect)content.Transform;
        // Anchors and pivot sit at the bottom centre and the text is aligned to the lower left, so
        // the newest line stays at the bottom edge and older ones move up.
        contentRect.AnchorMin = contentRect.AnchorMax = contentRect.Pivot = new Vector2(0.5f, 0);
        var text = content.Add<UiLabel>();
        text.FontSize = 14;
        text.Color = Color.White;
        text.Anchor = TextAnchor.LowerLeft;
        // Lets pointer input pass through the text to the viewport image.
        text.RaycastTarget = false;
        panel.detailsText = text;
        var scroll = viewport.Add<UiScroll>();
        scroll.Content = contentRect;
        scroll.Viewport = (UiRect)viewport.Transform;
        scroll.Horizontal = false;
        panel.scrollRect = scroll;
        // The centre is at 135 - 4 - 22 = 109, so the bar covers 87 to 131. The log label is
        // created before these captions; keep that order, because DebugPanel.OnRegister looks up a
        // single label under this view.
        var bar = UiParts.Placed(UiParts.Child(details, "Buttons", new Vector2(DetailsSize.X, BarHeight)), new Vector2(0, DetailsSize.Y / 2 - BarInset - BarHeight / 2));
        panel.ClearLogBttn = UiParts.Placed(DebugArt.Button(bar, "ClearLogBttn", "Clear", ToolSize).Object, new Vector2(-100, 0)).Get<UiButton>();
        panel.ClearLogBttn!.OnClick.AddListener(panel.ClearLog);
        panel.SendEmailBttn = UiParts.Placed(DebugArt.Button(bar, "SendEmailBttn", "Email", ToolSize).Object, new Vector2(100, 0)).Get<UiButton>();
        panel.SendEmailBttn!.OnClick.AddListener(panel.ReportLog);
        panel.detailsView = details;
        // Starts hidden; DebugPanel.OnTestLogging shows it and begins to collect log messages at
        // the same moment.
        details.Active = false;
    }
}
