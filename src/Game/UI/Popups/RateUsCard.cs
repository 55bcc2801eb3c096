using Engine.Scene;
using Engine.UI;

namespace Game.UI.Popups;

// The parts of the rate-us card that a prompt wires to its own handlers.
public sealed record RateUsCard(SceneObject Root, SceneObject Later, SceneObject RateNow, SceneObject Close, UiToggle NeverShow);
