/*
 * Makes a popup for the window tests out of the game's own popup, modal and button views. Register
 * comes first: it files the three sprites and the template under test paths, and Open then loads
 * the template by its path. Build puts the card, title, stars and cross together, and Open hangs
 * the result on a new canvas, starts the modal view and returns the popup, whose scale a test can
 * follow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.Popups;

namespace Desktop.Tests;

/// <summary>A small studio popup of ours: a lavender card praising a spin with three stars and a close cross, on the right of the screen.</summary>
internal static class StarPopup
{
    public const string TemplatePath = "Tests/StarPopup";
    public const string Title = "Great spin!";
    public static readonly Vector2 CardAt = new(320, 0);

    private const string CardSprite = TemplatePath + "/Card";
    private const string StarSprite = TemplatePath + "/Star";
    private const string CloseSprite = TemplatePath + "/Close";
    private const float StarSize = 72;
    private static readonly Vector2 CardBody = new(420, 300);
    private static readonly Vector2 TitleAt = new(0, 80);
    private static readonly Vector2 TitleSize = new(380, 64);
    private static readonly float[] StarsX = [-96, 0, 96];
    /// <summary>
    /// A star reaches from -76 to -4 and the title from 48 to 112, so the card's centre stays bare
    /// lavender, where the test reads its pixel.
    /// </summary>
    private const float StarsY = -40;

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(StarSprite, () => ShadowedSprite.Make(new Vector2(StarSize), (c, r) => Icons.Star(c, r.Center, StarSize)));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.RegisterTemplate(TemplatePath, Build);
    }

    // On a canvas of its own, as the modals canvas would hold it.
    public static PavoPopupBase Open()
    {
        var canvas = SceneObject.CreateUi("PopupCanvas");
        canvas.Add<UiCanvas>().SortOrder = ModalsContent.SortOrder;
        canvas.Add<UiScale>();
        var popup = EngineObject.Instantiate(ResourceLibrary.Load<Template>(TemplatePath)!);
        // Without keeping the world pose, the stretched root takes its place from the new canvas.
        popup.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        popup.Get<AppModalView>()!.Open();
        return popup.Get<PavoPopupBase>()!;
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("StarPopup");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var card = UiParts.Placed(UiParts.Picture(root, "Card", CardSprite), CardAt);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", TitleSize), TitleAt), ArtSizes.TitleText, FontStyle.Bold, Title);
        foreach (var x in StarsX) UiParts.Placed(UiParts.Picture(card, "Star", StarSprite), new Vector2(x, StarsY));
        var close = UiParts.Placed(UiParts.Picture(card, "Close", CloseSprite), UiParts.TopRightCorner(CardBody, CloseButton.Body));
        close.Add<PavoUIButtonView>().selfButtonId = PavoUIButtonId.Popup_Close;
        var popup = root.Add<PavoPopupBase>();
        // The title, stars and cross are children of the card, so scaling the card scales them
        // together while the root stays full size.
        popup.m_ScaleParent = card;
        popup.m_PopupKey = "StarPopup";
        return root;
    }
}
