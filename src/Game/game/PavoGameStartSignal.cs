/*
 * Marks the start of the game and carries no data.
 */
using Engine.Signals;

namespace Game.game;

public class PavoGameStartSignal : Signal;
