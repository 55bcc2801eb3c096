/*
 * Exercises three small views that several screens can use: the sound button, the pause popup's
 * buttons and the name field. Each test opens a CoreViewWorld, builds a canvas by hand with the
 * two helpers, sets the view's fields and then steps the host so that the view can start. Input
 * goes through the host or the text field, and results are read from the scene objects, the audio
 * switch, the played sounds or a recorded signal.
 */
using System.Numerics;
using Engine.Art;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore;

public class SharedViewsTests
{
    private static SceneObject Canvas()
    {
        var root = SceneObject.CreateUi("Canvas");
        root.Add<UiCanvas>();
        return root;
    }

    /// <summary>
    /// The child starts at 200 by 80, a size no test sprite has, so a resize to a sprite's native
    /// size is visible.
    /// </summary>
    private static SceneObject UiChild(SceneObject parent, string name)
    {
        var child = SceneObject.CreateUi(name);
        // With keepWorldPose off the child keeps its local pose under the new parent instead of
        // being moved to hold its place in the world.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        ((UiRect)child.Transform).SizeDelta = new Vector2(200, 80);
        return child;
    }

    [Fact]
    public void Two_presses_of_the_sound_button_bring_back_its_sprite_at_native_size_and_the_audio_switch()
    {
        using var world = new CoreViewWorld();
        // The switch is global to the audio class, so the test sets it rather than rely on what
        // ran before.
        PavoAudio.IsOn = true;
        var on = ArtKit.Sprite(80, 80, _ => { });
        var off = ArtKit.Sprite(60, 40, _ => { });
        var button = UiChild(Canvas(), "SoundButton");
        button.Add<UiImage>().Sprite = on;
        var view = button.Add<GameMusicSettingButtonView>();
        view.switchSprite = off;
        // The view is handed just the off sprite. It has to pick up the on sprite from the image,
        // so it needs this frame before the first click swaps the image.
        world.Host.Step();
        var image = button.Get<UiImage>()!;
        var sizes = new List<Vector2> { ((UiRect)button.Transform).SizeDelta };

        world.Host.ClickOn(button);
        Assert.Same(off, image.Sprite);
        Assert.False(PavoAudio.IsOn);
        sizes.Add(((UiRect)button.Transform).SizeDelta);
        world.Host.ClickOn(button);
        sizes.Add(((UiRect)button.Transform).SizeDelta);

        Assert.Same(on, image.Sprite);
        Assert.True(PavoAudio.IsOn);
        // The first size was taken before a click and is already 80 by 80, not the 200 by 80 from
        // UiChild, so the view also sizes the button when it starts.
        Assert.Equal([new Vector2(80, 80), new Vector2(60, 40), new Vector2(80, 80)], sizes);
        Assert.Equal(2, world.Sound.Played.Count(p => p.SoundList.SequenceEqual(CustomSoundMapping.Map.CommonButtonClick) && p.Layer == SoundLayer.Main && !p.IsLooping));
    }

    [Fact]
    public void The_pause_popup_during_the_first_time_flow_hides_home_and_centres_play_below_the_middle()
    {
        using var world = new CoreViewWorld();
        var popup = UiChild(Canvas(), "PausePopup");
        var controls = popup.Add<GamePausePopupButtonCtrl>();
        controls.m_HomeBtn = UiChild(popup, "Home");
        controls.m_PlayBtn = UiChild(popup, "Play");
        // Both coordinates are non-zero so the result shows which one changes: x goes from 120 to
        // 0 and y stays at -30.
        controls.m_PlayBtn.Transform.LocalPosition = new Vector3(120, -30, 0);

        world.Host.Step();

        Assert.False(controls.m_HomeBtn.Active);
        Assert.Equal(new Vector3(0, -30, 0), controls.m_PlayBtn.Transform.LocalPosition);
    }

    [Fact]
    public void The_name_field_shows_its_hint_only_while_empty_and_hands_over_the_last_edit_when_it_goes()
    {
        using var world = new CoreViewWorld();
        GameData.Instance.curCharacterName = "";
        // Recording starts before the scene loads, so a name sent during start-up would show up in
        // the final list as well.
        var names = StudioWorld.Record(GameData.Instance.characterNameChangeSingal);
        // Built as scene content is, so the view meets its fields set when it registers.
        Engine.Scenes.Scenes.Register("NameScene", () =>
        {
            var panel = UiChild(Canvas(), "NamePanel");
            var fieldObject = UiChild(panel, "NameField");
            var input = fieldObject.Add<UiTextInput>();
            input.TextLabel = UiChild(fieldObject, "Text").Add<UiLabel>();
            input.Placeholder = UiChild(fieldObject, "Placeholder").Add<UiLabel>();
            var edit = fieldObject.Add<TextEditView>();
            edit.targetEditText = input.TextLabel;
            edit.targetText = UiChild(panel, "Hint").Add<UiLabel>();
        });
        world.Host.LoadScene("NameScene");
        world.Host.Step();
        // The builder's locals are out of reach here, so the objects are looked up again in the
        // loaded scene.
        var view = SceneObject.FindFirst<TextEditView>()!;
        var fieldObject = view.Object;
        var field = fieldObject.Get<UiTextInput>()!;
        var placeholder = SceneObject.FindActive("Canvas/NamePanel/NameField/Placeholder")!.Get<UiLabel>()!;

        Assert.True(view.targetText!.Object.Active);
        // The view takes the placeholder away from the input field and disables its label, which
        // leaves the hint as the one prompt on show.
        Assert.Null(field.Placeholder);
        Assert.False(placeholder.Enabled);

        field.Text = "A";
        world.Host.Step();
        Assert.False(view.targetText.Object.Active);

        // Removing the field is what ends the edit. The list must then hold a single "A", so
        // typing and removal together may send the name just once.
        EngineObjectDestroy(fieldObject);
        world.Host.Step();
        Assert.Equal(["A"], names);
    }

    private static void EngineObjectDestroy(SceneObject target) => Engine.Core.EngineObject.Destroy(target);
}
