namespace Game.Kernel.Application;

// The host's application events as the application object relays them.
public interface IApplicationEvents
{
    event Action GainedFocus;
    event Action LostFocus;
    event Action Paused;

    // Seconds spent paused.
    event Action<float> Resumed;

    event Action Quit;

    // The index of the loaded scene.
    event Action<int> LevelLoaded;
}
