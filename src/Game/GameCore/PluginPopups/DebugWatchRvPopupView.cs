using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;

namespace Game.GameCore.PluginPopups;

// The developer's video stand-in goes away once either answer is pressed.
public class DebugWatchRvPopupView : Component
{
    protected override void OnStart()
    {
        foreach (var name in new[] { PluginPopupsContent.YesName, PluginPopupsContent.NoName })
            Transform.FindNode(name, recursive: true).Alive()?.Object.Get<UiButton>().Alive()?.OnClick.AddListener(() => Destroy(Object));
    }
}
