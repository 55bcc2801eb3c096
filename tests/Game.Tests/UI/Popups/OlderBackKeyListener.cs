using Game.UI.BackKey;

namespace Game.Tests.UI.Popups;

// A listener subscribed before the popup, such as the scene manager: it takes the key when it is asked.
internal sealed class OlderBackKeyListener(List<string> asked) : IBackButtonListener
{
    public void SubscribeToBackButtonEvent()
    {
    }

    public void UnSubscribeFromBackButtonEvent()
    {
    }

    public bool HandleBackButtonPress()
    {
        asked.Add("older");
        return true;
    }
}
