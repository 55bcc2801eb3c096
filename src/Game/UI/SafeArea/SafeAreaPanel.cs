using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Game.UI.SafeArea;

// Stands in for the published safe-area panel: it watches the safe area and announces each change with the offset
// of the safe area's corner from the screen's, in pixels.
public class SafeAreaPanel : Component
{
    private Rect? _last;

    public event Action<Rect>? Repositioned;

    protected override void OnUpdate()
    {
        var area = ScreenInfo.SafeArea;
        if (_last == area) return;
        _last = area;
        Repositioned?.Invoke(area);
    }
}
