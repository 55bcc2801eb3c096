using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Game.Scenes.Sound.Widgets;

// The click hooks' listeners: on the object's button, else on its pointer trigger; they play no sound.
internal static class SilentClickHook
{
    public static void Attach(SceneObject target)
    {
        var button = target.Get<UiButton>();
        if (button != null)
        {
            button.OnClick.AddListener(OnClick);
            return;
        }
        var trigger = target.Get<PointerTrigger>();
        if (trigger != null) trigger.Add(PointerEventKind.Click, _ => OnClick());
    }

    private static void OnClick()
    {
    }
}
