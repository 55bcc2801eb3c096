using Engine.Signals;

namespace Game.Salons;

// The hair salon puts the hair being worked on down.
public class HairSalonPutdownHairSignal : Signal;
