/*
 * Registers the card and button sprites and the two popup templates with the resource library.
 * Register hands over builder functions, and the template builders put their objects together from
 * the shared Card and Button helpers. A button's label is also its object name and sprite key, so
 * the labels in Register and in the builders must agree.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;

namespace Game.GameCore.TestTools;

// The developer test panel and the debug popup: plain lavender cards of labelled buttons, for testers only.
public static class TestToolsContent
{
    private const string SpritePrefix = "TestTools/";
    private const string CardSprite = SpritePrefix + "Card";
    /// <summary>
    /// Buttons are 72 high, so a step of 90 leaves 18 between neighbours.
    /// </summary>
    private const float RowGap = 90;

    private static readonly Vector2 CardBody = new(460, 420);
    private static readonly Vector2 ButtonBody = new(320, 72);

    public static string ButtonSprite(string label) => SpritePrefix + label;

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, (c, r) => Panel.Draw(c, r)));
        // The text is drawn into the sprite, so each label needs its own; a new button's label
        // must be added to this list.
        foreach (var label in new[] { "Skip first flow", "Skip intro", "Skip FTUE", "Close" })
            ResourceLibrary.Register(ButtonSprite(label), () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, label == "Close" ? Palette.Coral : Palette.Mint, label)));
        ResourceLibrary.RegisterTemplate(GameSceneManagerBase.TestPanelPath, BuildTestPanel);
        ResourceLibrary.RegisterTemplate(GameDebugPopup.TemplatePath, BuildDebugPopup);
    }

    private static SceneObject BuildTestPanel()
    {
        var root = SceneObject.CreateUi("PavoCommonTestPenel");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var panel = root.Add<PavoTestPanel>();
        var card = Card(root, "Test panel");
        // The three rows land at 45, -45 and -135, one RowGap apart.
        Button(card, "Skip first flow", RowGap * 0.5f, panel.SkipFirstFlow);
        Button(card, "Skip intro", -RowGap * 0.5f, panel.SkipIntro);
        Button(card, "Close", -RowGap * 1.5f, panel.Close);
        return root;
    }

    private static SceneObject BuildDebugPopup()
    {
        var root = SceneObject.CreateUi("GameDebugPopup");
        // GameDebugPopup loads this template without a parent, so it brings its own canvas and
        // scale.
        root.Add<UiCanvas>().SortOrder = 900;
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var popup = root.Add<GameDebugPopup>();
        var card = Card(root, "Debug");
        // The card, not the root, is what showing and hiding switch, so the object that holds the
        // popup component stays active.
        popup.m_Root = card;
        Button(card, "Skip FTUE", 0, popup.SkipFTUE);
        Button(card, "Close", -RowGap, popup.ClosePopup);
        return root;
    }

    private static SceneObject Card(SceneObject root, string title)
    {
        var card = UiParts.Picture(root, "Card", CardSprite);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(400, 60)), new Vector2(0, 150)), ArtSizes.TitleText, FontStyle.Bold, title);
        return card;
    }

    private static void Button(SceneObject card, string label, float y, Action onClick)
    {
        var button = UiParts.Placed(UiParts.Picture(card, label, ButtonSprite(label)), new Vector2(0, y));
        UiParts.PressableButton(button).OnClick.AddListener(onClick);
    }
}
