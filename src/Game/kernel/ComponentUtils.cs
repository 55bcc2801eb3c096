using Engine.Scene;
using Engine.Scenes;

namespace Game.kernel;

public static class ComponentUtils
{
    // An empty name names the new object after the component's class.
    public static T CreateComponentObject<T>(bool dontDestroyOnLoad, string name) where T : Component, new()
    {
        var holder = new SceneObject(string.IsNullOrEmpty(name) ? typeof(T).Name : name);
        if (dontDestroyOnLoad) Scenes.KeepAcrossLoads(holder);
        return holder.Add<T>();
    }
}
