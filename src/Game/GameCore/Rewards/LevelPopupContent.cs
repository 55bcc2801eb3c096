/*
 * Builds the level-up popup and registers it under the path that GameShowGift names.
 * LevelPopupView writes the level into the empty label made here, and CloseOnButtonNames closes
 * the popup when the full-screen button sends its name.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;

namespace Game.GameCore.Rewards;

// The level-up popup: a glowing star with the new level on a card; a tap anywhere closes it.
public static class LevelPopupContent
{
    public const string CardSprite = "Rewards/LevelCard";
    public const string LevelTextName = "LevelText";
    private static readonly Vector2 CardBody = new(460, 320);

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, (c, r) => Panel.Draw(c, r, Palette.PinkLight)));
        ResourceLibrary.RegisterTemplate(GameShowGift.LevelPopupPath, Build);
    }

    private static SceneObject Build()
    {
        var root = RewardsContent.ModalRoot("LevelPopup", dimmed: true);
        var card = UiParts.Picture(root, "Card", CardSprite);
        UiParts.Placed(UiParts.Picture(card, "Glow", RewardsContent.GlowSprite), new Vector2(0, 40));
        UiParts.Placed(UiParts.Picture(card, "Star", RewardsContent.StarSprite), new Vector2(0, 40));
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(420, 60)), new Vector2(0, -70)), ArtSizes.TitleText, FontStyle.Bold, "Level up!");
        // Left without text for LevelPopupView, which finds it by the path "Card/LevelText";
        // moving it out of the card or renaming the card would leave it blank.
        UiParts.Label(UiParts.Placed(UiParts.Child(card, LevelTextName, new Vector2(200, 40)), new Vector2(0, -120)), ArtSizes.ButtonText, FontStyle.Bold);
        // Created after the card, so it lies on top and a tap on the card closes the popup too.
        var closer = UiParts.Child(root, "Close", Vector2.Zero);
        UiParts.Stretch((UiRect)closer.Transform);
        // An invisible image gives the button an area to be tapped without covering the card.
        closer.Add<UiImage>().Color = Palette.Outline.WithAlpha(0);
        closer.Add<PavoUIButtonView>().selfButtonName = LevelPopupView.CloseName;
        root.Add<LevelPopupView>();
        root.Add<CloseOnButtonNames>().names = [LevelPopupView.CloseName];
        return root;
    }
}
