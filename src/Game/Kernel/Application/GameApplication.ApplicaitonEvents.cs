/*
 * Re-raises the application object's events from a separate object that listeners see as
 * IApplicationEvents. The constructor hooks a forwarding lambda to each source event.
 */
namespace Game.Kernel.Application;

public partial class GameApplication
{
    // Relays the application object's six events under its own; the name keeps the framework's spelling.
    public sealed class ApplicaitonEvents : IApplicationEvents
    {
        public event Action GainedFocus = () => { };
        public event Action LostFocus = () => { };
        public event Action Paused = () => { };
        public event Action<float> Resumed = _ => { };
        public event Action Quit = () => { };
        public event Action<int> LevelLoaded = _ => { };

        public ApplicaitonEvents(GameApplication application)
        {
            ArgumentNullException.ThrowIfNull(application);
            // The lambda reads the relay's event when it fires, so handlers added after
            // construction are called too; passing the delegate itself would fix the list as it is
            // now.
            application.GainedFocus += () => GainedFocus();
            application.LostFocus += () => LostFocus();
            application.Paused += () => Paused();
            application.Resumed += seconds => Resumed(seconds);
            application.Quit += () => Quit();
            application.LevelLoaded += index => LevelLoaded(index);
        }
    }
}
