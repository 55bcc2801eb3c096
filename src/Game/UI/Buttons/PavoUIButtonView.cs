using Game.UI.Views;

namespace Game.UI.Buttons;

public class PavoUIButtonView : GameView;
