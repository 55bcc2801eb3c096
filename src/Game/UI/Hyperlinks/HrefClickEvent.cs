/*
 * Forwards subscribing, unsubscribing and raising to a private UiEvent, so users of the class
 * never hold the event itself.
 */
using Engine.UI;

namespace Game.UI.Hyperlinks;

// Carries the address of a clicked anchor.
public sealed class HrefClickEvent
{
    private readonly UiEvent<string> _event = new();

    public void AddListener(Action<string> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<string> listener) => _event.RemoveListener(listener);

    public void Invoke(string address) => _event.Invoke(address);
}
