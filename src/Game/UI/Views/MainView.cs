namespace Game.UI.Views;

// A view of the framework itself: it registers with the main context and needs no game root.
public class MainView : GameView
{
    protected override void RegisterView() => RegisterWithContextType(ViewType.MainView);
}
