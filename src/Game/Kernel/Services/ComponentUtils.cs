using Engine.Scene;

namespace Game.Kernel.Services;

public static class ComponentUtils
{
    // An empty name names the new object after the component's class.
    public static T CreateComponentObject<T>(bool dontDestroyOnLoad, string name) where T : Component, new()
    {
        var holder = new SceneObject(string.IsNullOrEmpty(name) ? typeof(T).Name : name);
        if (dontDestroyOnLoad) Engine.Scenes.Scenes.KeepAcrossLoads(holder);
        return holder.Add<T>();
    }
}
