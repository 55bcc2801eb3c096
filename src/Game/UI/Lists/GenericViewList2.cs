/*
 * Shortens the item list for views identified by a string.
 */
namespace Game.UI.Lists;

public abstract class GenericViewList<TItemView, TItemData> : GenericViewList<TItemView, TItemData, string> where TItemView : class;
