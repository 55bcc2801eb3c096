using Engine.Injection;
using Engine.Scene;

namespace Game.Scenes.Sound.Widgets;

// A view of the injection container's own kind: it joins the nearest context, then hooks the click, which plays nothing.
public class ButtonClickSound : Component, IView
{
    public bool RequiresContext => true;

    public bool RegisteredWithContext { get; set; }

    public bool AutoRegisterWithContext => true;

    protected override void OnCreate()
    {
        var context = Object.GetInParents<IContextView>()?.Context ?? Context.Root;
        context?.AddView(this);
        SilentClickHook.Attach(Object);
    }
}
