/*
 * Runs the settings request through a booted application context, from the signal to the stored
 * sound switch and back to the popup beneath. A plain modal is put up first, so that the test can
 * see it go inactive while the settings are open and return when they close. Frames are stepped
 * between the actions because opening and closing are not finished within the call.
 */
using Engine.Device;
using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Scenes.Sound.Widgets;
using Game.Tests.Kernel;
using Game.Tests.UI.Modals;
using Game.UI.Modals;
using Game.UI.Settings;
using Xunit;

namespace Game.Tests.UI.Settings;

public class OpenSettingCommandTests
{
    [Fact]
    public void The_settings_popup_opens_over_another_which_waits_in_the_background_and_its_sound_switch_is_stored()
    {
        using var world = new ContextWorld();
        ResourceLibrary.RegisterTemplate(ModalWorld.PlainPath, () => ModalWorld.Modal("Plain").Object);
        Assert.True(world.Boot());
        var modality = GameApplication.Instance!.ModalityManager!;
        var earlier = (AppModalHandle)modality.Add(new AppModalHandle(ModalWorld.PlainPath, IModalMaskType.Masked), true, false);
        world.Host.Step();

        world.Main.Injection.GetInstance<RequestOpenSettingsSignal>().Dispatch();
        world.Host.Step(3);

        Assert.Contains(world.Lines, l => l.Message.Contains("OpenSettingCommand", StringComparison.Ordinal) && l.Message.Contains("Execute", StringComparison.Ordinal));
        // Instantiated templates carry the "(Clone)" suffix, so the search uses the name with it.
        var settings = SceneObject.FindActive("SettingsModal(Clone)");
        Assert.NotNull(settings);
        Assert.False(earlier.AppModalView!.Object.ActiveInTree);

        var sound = settings.GetInChildren<SoundToggleButtonView>()!;
        world.Host.ClickOn(sound.Object);
        world.Host.Step();
        Assert.Equal(SoundToggleButtonView.Off, sound._label!.Text);
        // The fallback is 0, so a 1 can come only from a stored value.
        Assert.Equal(1, KeyValueStore.GetInt("soundMute/Main", 0));

        world.Host.ClickOn(settings.Transform.Find("Card/" + SettingsModalContent.CloseButtonName)!.Object);
        world.Host.Step(10);
        Assert.True(earlier.AppModalView.Object.ActiveInTree);
        Assert.True(earlier.AppModalView.IsOpen);
        // The reference itself is still set; the engine's equality reports a destroyed object as
        // null.
        Assert.True(settings == null, "the closed settings popup is disposed of");
    }
}
