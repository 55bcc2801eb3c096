/*
 * Announces an item update without data; listeners must read the state themselves.
 */
using Engine.Signals;

namespace Game.Data.Economy.Inventory;

public class UpdateItemsSignal : Signal;
