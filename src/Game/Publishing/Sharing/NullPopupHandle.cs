using Engine.Logging;
using Game.Publishing.Locations;

namespace Game.Publishing.Sharing;

// Opens nothing and never calls back, so no caller may wait on it.
public class NullPopupHandle : IPopupHandle
{
    public const string OpenLine = "NullPopupHandle.Open";

    public LocationClosedSignal Closed => new();

    public ApplicationLocation? Location { get; set; }

    public string Name => "Null Popup";

    public void Open(float timeout) => Log.Info(OpenLine);

    public void Open(Action<LocationResult>? resultCallback, float timeout) => Log.Info(OpenLine);

    public bool IsReady() => false;
}
