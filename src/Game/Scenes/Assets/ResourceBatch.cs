using Engine.Core;
using Game.Foundation.Collections;
using Game.Kernel.Tasks;

namespace Game.Scenes.Assets;

// Starts one load task per name and hands over every answer once the last task has ended.
public static class ResourceBatch
{
    public static void Load(Func<string, ITask<EngineObject>> loader, IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, EngineObject?>> handler)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(resourceNames);
        ArgumentNullException.ThrowIfNull(handler);
        var names = resourceNames.ToList();
        var resources = new DefaultingDictionary<string, EngineObject?>(null);
        var pending = names.Count;
        if (pending == 0)
        {
            handler(resources);
            return;
        }
        foreach (var name in names)
        {
            var task = loader(name);
            // A task started a second time runs this again; the count then passes zero and the handler stays quiet.
            task.Start(ending =>
            {
                if (ending.IsOk()) resources[name] = task.Result;
                pending--;
                if (pending == 0) handler(resources);
            }, -1);
        }
    }
}
