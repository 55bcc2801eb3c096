using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.UI.Buttons;

// Buttons on an overlay canvas, one unit a pixel, each centred on the screen unless placed elsewhere.
internal static class ButtonStage
{
    public static readonly Vector2 Centre = new(640, 360);

    public static UiRect Canvas()
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        return (UiRect)canvas.Transform;
    }

    // A press on the centre and its release without a click elsewhere; answers the scale seen while pressed.
    public static Vector3 PressAndRelease(HeadlessHost host, Transform button)
    {
        host.PointerDown(Centre);
        host.Step();
        var pressed = button.LocalScale;
        host.PointerUp();
        host.Step();
        return pressed;
    }

    // Fields are set before the component is created, as a template sets them.
    public static T Add<T>(UiRect parent, string name, Action<T>? configure = null, bool withImage = true, Vector2? at = null) where T : Component, new()
    {
        var button = SceneObject.CreateUi(name);
        button.Active = false;
        var rect = (UiRect)button.Transform;
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = at ?? Vector2.Zero;
        if (withImage) button.Add<UiImage>().Sprite = Sprite.Create(new Texture32(4, 4), new Engine.Maths.Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        else Face(rect);
        var view = button.Add<T>();
        configure?.Invoke(view);
        button.Active = true;
        return view;
    }

    // A graphic child the pointer hits, for a button that has no image of its own.
    private static void Face(UiRect button)
    {
        var face = (UiRect)SceneObject.CreateUi("Face").Transform;
        face.SetParent(button, keepWorldPose: false);
        face.AnchorMin = Vector2.Zero;
        face.AnchorMax = Vector2.One;
        face.Object.Add<UiImage>();
    }
}
