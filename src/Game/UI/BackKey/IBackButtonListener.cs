namespace Game.UI.BackKey;

public interface IBackButtonListener
{
    void SubscribeToBackButtonEvent();

    void UnSubscribeFromBackButtonEvent();

    // True when the key was handled, so no earlier listener is asked.
    bool HandleBackButtonPress();
}
