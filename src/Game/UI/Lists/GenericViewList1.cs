/*
 * Shortens the item list for views whose data is untyped.
 */
namespace Game.UI.Lists;

public abstract class GenericViewList<TItemView> : GenericViewList<TItemView, object?> where TItemView : class;
