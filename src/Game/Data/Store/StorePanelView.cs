using Game.UI.Views;

namespace Game.Data.Store;

// The store panel template's anchor in the main context; the panel's content does the work.
public class StorePanelView : MainView;
