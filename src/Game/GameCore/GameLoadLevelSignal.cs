using Engine.Signals;

namespace Game.GameCore;

// A scene change: the target scene.
public class GameLoadLevelSignal : Signal<GameSceneID>;
