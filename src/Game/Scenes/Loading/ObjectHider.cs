using Engine.Scene;
using Game.Kernel.Logging;

namespace Game.Scenes.Loading;

// Hides named and tagged objects while it lives, and shows them again when destroyed if asked to.
public class ObjectHider : Component
{
    public List<string> deactivateByName = [];
    public List<string> deactivateByTag = [];
    public bool deactivate = true;
    public bool reactivate;

    protected List<SceneObject>? _deactivations;

    protected static int Log => LoggerModules.SceneManager;

    public IReadOnlyList<SceneObject> Deactivations => _deactivations ?? [];

    public void Deactivate()
    {
        if (!deactivate) return;
        _deactivations = GetDeactivations();
        foreach (var hidden in _deactivations)
        {
            CoreLogger.LogInfo(Log, $"SceneLoader deactivating {hidden.Name}");
            hidden.Active = false;
        }
    }

    public void Reactivate()
    {
        if (!reactivate || _deactivations == null) return;
        foreach (var hidden in _deactivations.Where(o => o != null))
        {
            CoreLogger.LogInfo(Log, $"SceneLoader reactivating {hidden.Name}");
            hidden.Active = true;
        }
    }

    protected override void OnStart() => Deactivate();

    protected override void OnDestroyed() => Reactivate();

    // Names first, then tags; a name with no active object or a tag the host does not know is skipped.
    private List<SceneObject> GetDeactivations()
    {
        var named = deactivateByName.Select(SceneObject.FindActive).OfType<SceneObject>();
        var tagged = new List<SceneObject>();
        foreach (var tag in deactivateByTag)
        {
            try
            {
                tagged.AddRange(SceneObject.FindAllByTag(tag));
            }
            catch (UnknownTagException)
            {
                CoreLogger.LogWarning(Log, $"SceneLoader skips unknown tag {tag}");
            }
        }
        return named.Concat(tagged).ToList();
    }
}
