using Engine.Signals;

namespace Game.Phone;

// Saves a photo into the gallery.
public class SaveImageSignal : Signal;
