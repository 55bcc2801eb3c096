using Engine.Signals;

namespace Game.Phone;

// Asks the gallery for a picture.
public class RequestPickImageByAlbumSignal : Signal;
