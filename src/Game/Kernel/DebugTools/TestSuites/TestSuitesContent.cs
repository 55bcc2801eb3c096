using System.Numerics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Kernel.DebugTools.TestSuites;

// The suite's modal (a card with the rows' layout and a close button) and the row of one case.
public static class TestSuitesContent
{
    public const string SuiteTemplatePath = "Debug/TestSuites/DebugTestSuite";

    private static readonly Vector2 CardSize = new(900, 600);
    private static readonly Vector2 RowSize = new(840, 64);
    private static readonly Vector2 ActButtonSize = new(280, 52);
    private static readonly Vector2 LampSize = new(40, 40);
    private static readonly Vector2 DetailsSize = new(460, 56);
    private const float Spacing = 8;

    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(SuiteTemplatePath, BuildSuite);
        ResourceLibrary.RegisterTemplate(TestSuiteView.TestCaseTemplatePath, BuildRow);
    }

    private static SceneObject BuildSuite()
    {
        var root = SceneObject.CreateUi("DebugTestSuite");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var view = root.Add<TestSuiteView>();
        var card = DebugArt.Card(root, "Card", CardSize);
        var layout = UiParts.Child(card, "layout", RowSize with { Y = CardSize.Y - 80 });
        var stack = layout.Add<UiStack>();
        stack.Spacing = Spacing;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        view.layout = layout;
        view.closeButton = DebugArt.Close(card, "closeButton");
        return root;
    }

    private static SceneObject BuildRow()
    {
        var root = SceneObject.CreateUi("DebugTest");
        ((UiRect)root.Transform).SizeDelta = RowSize;
        var row = root.Add<UiStack>();
        row.Axis = Engine.UI.Axis.Horizontal;
        row.Spacing = Spacing * 2;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var view = root.Add<TestCaseView>();
        view.ActButton = DebugArt.Button(root, "ActButton", "", ActButtonSize);
        var lamp = UiParts.Child(root, "resultImage", LampSize).Add<UiImage>();
        lamp.Color = Color.White;
        view.resultImage = lamp;
        var details = UiParts.Label(UiParts.Child(root, "details", DetailsSize), ArtSizes.SmallText, FontStyle.Normal);
        details.Anchor = TextAnchor.MiddleLeft;
        view.details = details;
        return root;
    }
}
