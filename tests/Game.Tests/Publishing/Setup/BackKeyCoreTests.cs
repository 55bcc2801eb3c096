/*
 * Checks who gets the Escape key first: the plug-in, asked through the core services, or the
 * registered listeners. The scripted onBackPressed answer and a counting listener show whether a
 * press was consumed or passed on.
 */
using Engine.Input;
using Engine.Scene;
using Game.Publishing.Native;
using Game.Publishing.Setup;
using Game.Tests.Scenes;
using Game.UI.BackKey;
using Xunit;

namespace Game.Tests.Publishing.Setup;

public class BackKeyCoreTests
{
    private sealed class Listener : IBackButtonListener
    {
        public int Asked;

        public void SubscribeToBackButtonEvent()
        {
        }

        public void UnSubscribeFromBackButtonEvent()
        {
        }

        /// <summary>
        /// Counts the presses that get this far and reports each one as handled.
        /// </summary>
        public bool HandleBackButtonPress()
        {
            Asked++;
            return true;
        }
    }

    /// <summary>
    /// With the Null core services the plug-in is not asked at all, so the listener gets the press;
    /// with the real ones a plug-in that consumes it leaves the listener at 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void The_plug_in_is_offered_the_key_before_the_listeners(bool realCore, bool pluginConsumes, int asked)
    {
        using var world = new SceneWorld();
        var plugins = VXPluginsDesktop.Install();
        plugins.ServiceManager.On("onBackPressed", pluginConsumes);
        var service = BackButtonService.Install(new SceneObject("GameRoot"), world.Application);
        service.nuvikCoreServices = realCore ? new NuvikCoreServices() : new NullNuvikCoreServices();
        var listener = new Listener();
        service.AddListener(listener);

        world.Host.Press(Key.Escape);
        world.Host.Step(2);

        Assert.Equal(asked, listener.Asked);
        Assert.Equal(realCore ? 1 : 0, plugins.ServiceManager.CallCount("onBackPressed"));
    }
}
