/*
 * Announces an item update without a payload, so listeners must fetch the items themselves.
 */
using Engine.Signals;

namespace Game.data.economy;

public class UpdateItemsSignal : Signal;
