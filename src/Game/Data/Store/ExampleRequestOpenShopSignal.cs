/*
 * Signals, without a payload, that the sample shop button was clicked.
 */
using Engine.Signals;

namespace Game.Data.Store;

public class ExampleRequestOpenShopSignal : Signal;
