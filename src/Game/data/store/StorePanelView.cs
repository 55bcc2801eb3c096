using Game.ui;

namespace Game.data.store;

// The store panel template's anchor in the main context; the panel's content does the work.
public class StorePanelView : MainView;
