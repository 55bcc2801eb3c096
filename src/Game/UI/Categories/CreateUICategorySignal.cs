/*
 * A signal without behaviour of its own that hands its listeners one GameSceneID.
 */
using Engine.Signals;
using Game.GameCore;

namespace Game.UI.Categories;

public class CreateUICategorySignal : Signal<GameSceneID>;
