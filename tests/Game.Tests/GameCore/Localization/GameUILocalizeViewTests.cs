/*
 * Checks how GameUILocalizeView fills the label or image on its own object from GameLocalization.
 * A text is a label's caption, but for an image it is the resource path of a sprite. The language
 * is installed before the view is added, and the view does its first work when the host steps.
 */
using Engine.Art;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore.Localization;
using Xunit;

namespace Game.Tests.GameCore.Localization;

public class GameUILocalizeViewTests
{
    [Fact]
    public void A_label_without_a_key_is_localised_by_its_own_text_at_start_and_again_when_enabled()
    {
        using var world = new LocalizationWorld().With(GameLocalization.EnglishAsset, "txt_title = Skater Star");
        LocalizationWorld.Install(GameLocalization.EnglishAsset);
        var element = SceneObject.CreateUi("Title");
        var label = element.Add<UiLabel>();
        label.Text = "txt_title";
        var view = element.Add<GameUILocalizeView>();
        world.Host.Step();
        Assert.Equal("Skater Star", label.Text);

        // The language changes while the view is off, so enabling has to refresh it. The label
        // reads "Skater Star" by now, which is no key; the view must have kept txt_title from its
        // start.
        view.Enabled = false;
        GameLocalization.Set("language_ru", new Dictionary<string, string> { ["txt_title"] = "Звезда льда" });
        view.Enabled = true;

        Assert.Equal("Звезда льда", label.Text);
    }

    [Fact]
    public void An_image_takes_the_sprite_its_text_names_at_native_size_and_a_missing_one_is_logged()
    {
        using var world = new LocalizationWorld()
            .With(GameLocalization.EnglishAsset, "txt_badge = Badges/en\ntxt_lost = Badges/none");
        ResourceLibrary.Register("Badges/en", () => ArtKit.Sprite(40, 20, _ => { }));
        LocalizationWorld.Install(GameLocalization.EnglishAsset);
        var badge = SceneObject.CreateUi("Badge");
        var image = badge.Add<UiImage>();
        badge.Add<GameUILocalizeView>().key = "txt_badge";
        var lost = SceneObject.CreateUi("Lost");
        lost.Add<UiImage>();
        lost.Add<GameUILocalizeView>().key = "txt_lost";
        world.Host.Step();

        Assert.Same(ResourceLibrary.Load<Sprite>("Badges/en"), image.Sprite);
        // Native size means the rectangle takes the sprite's own 40 by 20.
        Assert.Equal(new System.Numerics.Vector2(40, 20), ((UiRect)badge.Transform).SizeDelta);
        Assert.Contains(world.Warnings, w => w.Contains("no sprite at 'Badges/none'", StringComparison.Ordinal));
    }
}
