namespace Game.UI.Modals;

/// <summary>The handle of a modal made from the resource path of its template.</summary>
public class AppModalHandle : IModalHandle
{
    public AppModalHandle(string resourcePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        ResourcePath = resourcePath;
    }

    public string ResourcePath { get; }

    public override string ToString() => ResourcePath;
}
