using Engine.Signals;

namespace Game.Salons.Hair;

// The scissors cut a lock of the salon hair: its number, 1 to 4.
public class HairSalonPutdownHairSignal : Signal<int>;
