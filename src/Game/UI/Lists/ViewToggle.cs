/*
 * OnCreate hides the panels; OpenView then hides the active one, shows the requested one and
 * remembers it in _activeView.
 */
using Engine.Scene;

namespace Game.UI.Lists;

// Shows one of its panels at a time.
public class ViewToggle : Component
{
    public SceneObject[] views = [];
    public SceneObject? _activeView;

    protected override void OnCreate()
    {
        foreach (var view in views) view.Active = false;
        _activeView = null;
    }

    public void OpenView(int index) => OpenView(views[index]);

    public void OpenView(SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        // Hiding comes before showing, so reopening the active view leaves it visible.
        if (_activeView != null) _activeView.Active = false;
        _activeView = view;
        view.Active = true;
    }
}
