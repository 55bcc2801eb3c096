using Engine.Scene;
using Game.Foundation;

namespace Game.Publishing.Plugins;

// The one scene object, kept across scenes, whose callback components receive the plug-in's messages.
public static class VXPluginsGameObject
{
    public const string Name = "VXPluginsGameObject";

    public static SceneObject Instance
    {
        get
        {
            var slot = HostState<Slot>.Value;
            if (slot.holder != null) return slot.holder;
            slot.holder = new SceneObject(Name);
            Engine.Scenes.Scenes.KeepAcrossLoads(slot.holder);
            return slot.holder;
        }
    }

    private sealed class Slot
    {
        public SceneObject? holder;
    }
}
