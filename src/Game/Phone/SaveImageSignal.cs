using Engine.Signals;

namespace Game.Phone;

// The full path of a PNG file already written, to be copied into the gallery.
public class SaveImageSignal : Signal<string>;
