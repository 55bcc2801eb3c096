/*
 * Fixes the light toggle list to Component views and string ids.
 */
using Engine.Scene;

namespace Game.UI.Lists;

public class GoToggleViewList : GoToggleViewList<Component, object?, string>;
