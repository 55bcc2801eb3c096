/*
 * Checks UIButtonTouchDownUpScaleView with one press and release under four mixes of flags:
 * allowTouch gates both scale and sound, useAnimation the scale, and playAudio the sound.
 */
using System.Numerics;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.UI.Buttons;

public class UIButtonTouchDownUpScaleViewTests
{
    [Theory]
    [InlineData(true, true, false, 1.1f, 0)]
    [InlineData(true, true, true, 1.1f, 1)]
    [InlineData(true, false, true, 0.5f, 1)]
    [InlineData(false, true, true, 0.5f, 0)]
    public void A_press_sets_the_absolute_pressed_scale_and_plays_the_common_click_as_its_flags_allow(bool allowTouch, bool useAnimation, bool playAudio,
        float pressedScale, int clicks)
    {
        using var world = new StudioWorld();
        var view = ButtonStage.Add<UIButtonTouchDownUpScaleView>(ButtonStage.Canvas(), "Tool", v =>
        {
            // Half size differs from both the pressed 1.1 and the released 1, so a view left alone
            // can be told apart.
            v.Transform.LocalScale = new Vector3(0.5f);
            (v.allowTouch, v.useAnimation, v.playAudio) = (allowTouch, useAnimation, playAudio);
        });
        world.Host.Step();

        var pressed = ButtonStage.PressAndRelease(world.Host, view.Transform);

        Assert.Equal(new Vector3(pressedScale), pressed);
        // A release sets full size instead of returning to 0.5; only an unscaled view keeps its
        // half size.
        Assert.Equal(pressedScale == 0.5f ? new Vector3(0.5f) : Vector3.One, view.Transform.LocalScale);
        Assert.Equal(clicks, world.Sound.Played.Count(p => p.SoundList.SequenceEqual(CustomSoundMapping.Map.CommonButtonClick)));
    }
}
