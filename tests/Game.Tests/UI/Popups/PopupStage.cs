using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Art;
using Game.Tests.UI.Buttons;
using Game.UI.Modals;

namespace Game.Tests.UI.Popups;

// Popups on an overlay canvas of a studio world, each a full-screen modal root with a content card, opened as the modality service opens it.
internal sealed class PopupStage : IDisposable
{
    public static readonly Vector2 CardSize = new(400, 300);

    public PopupStage()
    {
        World = new StudioWorld();
        Canvas = ButtonStage.Canvas();
    }

    public StudioWorld World { get; }
    public UiRect Canvas { get; }
    public HeadlessHost Host => World.Host;

    // Fields are set before the components are created, as a template sets them; the second argument is the card.
    // A popup shown without a modal view is simply made active.
    public T Open<T>(Action<T, SceneObject>? configure = null, bool asModal = true) where T : Component, new()
    {
        var root = SceneObject.CreateUi(typeof(T).Name);
        root.Active = false;
        var rect = (UiRect)root.Transform;
        rect.SetParent(Canvas, keepWorldPose: false);
        UiParts.Stretch(rect);
        var view = asModal ? root.Add<AppModalView>() : null;
        var card = SceneObject.CreateUi("Card");
        var cardRect = (UiRect)card.Transform;
        cardRect.SetParent(rect, keepWorldPose: false);
        cardRect.SizeDelta = CardSize;
        card.Add<UiImage>();
        var popup = root.Add<T>();
        configure?.Invoke(popup, card);
        root.Active = true;
        view?.Open();
        UiCanvas.ForceUpdateAll();
        return popup;
    }

    public static SceneObject Card(Component popup) => popup.Transform.Find("Card")!.Object;

    // How often the popup's modal view reported its close-complete.
    public static Func<int> CountCloses(Component popup)
    {
        var closes = 0;
        popup.Object.Get<AppModalView>()!.CloseCompleteEvent += () => closes++;
        return () => closes;
    }

    public void Dispose() => World.Dispose();
}
