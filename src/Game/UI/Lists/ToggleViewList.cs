/*
 * Fixes the toolkit toggle list to Component views and string ids.
 */
using Engine.Scene;

namespace Game.UI.Lists;

public class ToggleViewList : ToggleViewList<Component, object?, string>;
