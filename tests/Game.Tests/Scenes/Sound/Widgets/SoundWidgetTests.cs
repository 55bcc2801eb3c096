/*
 * Clicks sound toggles and click-sound components in a live scene, then checks the mute state, the
 * stored value, the label and icons, and the clips on a sound layer. Each test creates its own
 * SoundWorld and calls WithViewContext before adding a view. The toggle tests call OnClick
 * directly, while the click-sound tests build a canvas and send a pointer click through the host.
 * Clips are read back per layer, so a count of one proves both that a sound was made and that no
 * second one was.
 */
using Engine.Scene;
using Engine.UI;
using Game.Scenes.Sound;
using Game.Scenes.Sound.Widgets;
using Xunit;

namespace Game.Tests.Scenes.Sound.Widgets;

public class SoundWidgetTests
{
    private const string FrameworkClick = "Sounds/general_button";

    // A full-screen overlay canvas: what the sound widgets sit on in the game's menus.
    private static SceneObject Canvas()
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        return canvas;
    }

    /// <summary>
    /// Anchors run from corner to corner, so the child follows the size of its parent. The cast
    /// holds because CreateUi gives the object a UiRect as its transform.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateUi(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = (UiRect)child.Transform;
        rect.AnchorMin = new(0, 0);
        rect.AnchorMax = new(1, 1);
        return child;
    }

    // Built inactive, so the view starts with its display fields set, as from a template.
    private static (LayerToggleButtonView View, UiLabel? Label, UiImage On, UiImage Off) Toggle(Type viewType, bool withLabel)
    {
        var root = SceneObject.CreateUi("Toggle");
        root.Active = false;
        var view = (LayerToggleButtonView)root.Add(viewType);
        var label = withLabel ? Child(root, "Label").Add<UiLabel>() : null;
        view._label = label;
        view._OnIcon = Child(root, "On").Add<UiImage>();
        view._OffIcon = Child(root, "Off").Add<UiImage>();
        root.Active = true;
        return (view, label, view._OnIcon, view._OffIcon);
    }

    public class Toggles
    {
        [Theory]
        [InlineData(typeof(MusicToggleButtonView), SoundLayer.Music, "MUSIC OFF", "MUSIC ON")]
        [InlineData(typeof(SoundToggleButtonView), SoundLayer.Main, "SOUND OFF", "SOUND ON")]
        public void A_click_on_a_muted_layer_unmutes_it_stores_0_plays_the_framework_click_on_that_layer_and_shows_it(
            Type viewType, SoundLayer layer, string off, string on)
        {
            // The layer is stored as 1, which means muted, so the label already shows the off text
            // before the first click. Unmuting then has to store 0.
            using var world = new SoundWorld(() => SoundWorld.Store(layer, 1));
            world.WithViewContext();
            var (view, label, onIcon, offIcon) = Toggle(viewType, withLabel: true);
            Assert.Equal(off, label!.Text);

            view.OnClick();

            Assert.False(world.Manager.IsLayerMuted(layer));
            Assert.Equal(0, SoundWorld.Stored(layer));
            Assert.Equal((on, true, false), (label.Text, onIcon.Enabled, offIcon.Enabled));
            var click = Assert.Single(SoundWorld.Clips(layer));
            Assert.Equal(FrameworkClick, click.AudioClipPath);
            Assert.True(click.AudioSource.IsPlaying);
            // The same view is clicked again to prove it toggles both ways: the layer goes back to
            // muted and the stored value returns to 1.
            view.OnClick();
            Assert.Equal((off, false, true), (label.Text, onIcon.Enabled, offIcon.Enabled));
            Assert.Equal(1, SoundWorld.Stored(layer));
            // Still one clip after two clicks: the click that muted the layer added none.
            Assert.Single(SoundWorld.Clips(layer));
        }

        [Fact]
        public void A_toggle_without_a_label_still_switches_its_icons()
        {
            using var world = new SoundWorld();
            world.WithViewContext();
            var (view, _, onIcon, offIcon) = Toggle(typeof(SoundToggleButtonView), withLabel: false);
            // Nothing was stored for this world, so the layer starts unmuted and the on icon is
            // the one enabled.
            Assert.Equal((true, false), (onIcon.Enabled, offIcon.Enabled));

            view.OnClick();

            Assert.Equal((false, true), (onIcon.Enabled, offIcon.Enabled));
            Assert.True(world.Manager.IsLayerMuted(SoundLayer.Main));
        }
    }

    public class ClickSounds
    {
        [Fact]
        public void A_click_catcher_sounds_the_common_click_on_each_click_and_the_click_hooks_stay_silent()
        {
            using var world = new SoundWorld();
            world.WithViewContext();
            var canvas = Canvas();
            var catcher = Child(canvas, "Catcher");
            catcher.Add<UiImage>();
            catcher.Add<ClickSoundManager>();

            world.Host.Step();
            world.Host.ClickOn(catcher);

            var click = Assert.Single(SoundWorld.Clips(SoundLayer.Main));
            // The expected path is the first name in the common click list, under the Sounds
            // folder.
            Assert.Equal("Sounds/" + CustomSoundMapping.Map.CommonButtonClick[0], click.AudioClipPath);

            // Both children stretch over the same canvas, so the catcher is switched off to keep
            // it from taking or sounding the click meant for the hooked button.
            catcher.Active = false;
            var hooked = Child(canvas, "Hooked");
            hooked.Add<UiImage>();
            hooked.Add<UiButton>();
            Assert.True(hooked.Add<ButtonClickSound>().RegisteredWithContext);
            hooked.Add<ButtonClickBasicSound>();
            world.Host.Step(3);
            world.Host.ClickOn(hooked);
            // This one clip is the catcher's from the first half; a sound from either hook would
            // make it two. Nothing is playing either, so the earlier click has also run out by
            // now.
            Assert.Single(SoundWorld.Clips(SoundLayer.Main));
            Assert.False(SoundWorld.AnyPlaying);
        }

        [Fact]
        public void An_auto_play_sound_sounds_one_name_of_its_list_once_when_its_object_starts()
        {
            using var world = new SoundWorld();
            world.WithViewContext();
            // Created inactive so that the name list is filled before the component starts. With a
            // single name in the list, the choice of clip is certain.
            var holder = new SceneObject("Fanfare") { Active = false };
            holder.Add<AutoPlaySoundView>().audioClipNames = ["7.07"];
            holder.Active = true;

            // Two frames are stepped rather than one, so a sound repeated on the second frame
            // would show up as an extra clip.
            world.Host.Step(2);

            var played = Assert.Single(SoundWorld.Clips(SoundLayer.Main));
            Assert.Equal("Sounds/7.07", played.AudioClipPath);
            Assert.True(played.AudioSource.IsPlaying);
        }
    }
}
