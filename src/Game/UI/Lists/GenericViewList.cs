/*
 * Fixes the item list to Component views, untyped data and string ids.
 */
using Engine.Scene;

namespace Game.UI.Lists;

public class GenericViewList : GenericViewList<Component>;
