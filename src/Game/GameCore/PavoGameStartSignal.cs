/*
 * Adds no members to Signal, only a distinct type to bind by.
 */
using Engine.Signals;

namespace Game.GameCore;

public class PavoGameStartSignal : Signal;
