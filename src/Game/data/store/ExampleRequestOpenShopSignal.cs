/*
 * Asks for the example shop to open and carries no data.
 */
using Engine.Signals;

namespace Game.data.store;

public class ExampleRequestOpenShopSignal : Signal;
