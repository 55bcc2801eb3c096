namespace Game.UI.Buttons;

// The scroll control knows its drag items by this type.
public class PVDragButton : PVButton;
