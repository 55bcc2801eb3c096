/*
 * Wraps a synchronous resource load in the task interface, so callers can treat it like a load
 * that takes time. Start does everything in one call: it looks up the path if one was given, calls
 * the Done handlers, then the ResultSet handlers, and returns finished. EngineAssetManager hands
 * in a resource it has already loaded and starts the task a frame later; a caller such as
 * ResourceBatch may start it sooner, so handlers must bear more than one ending.
 */
using Engine.Core;
using Engine.Resources;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;

namespace Game.Scenes.Assets;

public partial class EngineAssetManager
{
    // A load that has its answer already, or looks its path up when started.
    public sealed class ResourceLoader<T> : ITask<T> where T : EngineObject
    {
        private string _name = "";
        /// <summary>
        /// Null when the resource came in through the constructor; Start then keeps that resource
        /// and looks nothing up.
        /// </summary>
        private readonly string? _asset;
        private Action<TaskEnding> _done = _ => { };
        private TaskState _taskState = TaskState.Ready;
        private float _startTime;
        private T? _resource;
        private Action<T?> _resultSet = _ => { };

        public ResourceLoader(T? resource)
        {
            _startTime = HostTime.FrameTime;
            _resource = resource;
            _name = $"ResourceLoader:{(resource == null ? "" : resource.Name)}";
        }

        public ResourceLoader(string path)
        {
            ArgumentNullException.ThrowIfNull(path);
            _asset = path;
        }

        public event Action<TaskEnding> Done
        {
            add => _done += value;
            remove => _done = (_done - value) ?? (_ => { });
        }

        public event Action<T?> ResultSet
        {
            add => _resultSet += value;
            remove => _resultSet = (_resultSet - value) ?? (_ => { });
        }

        public T? Result => _resource;

        public float Progress => 1;

        public TaskState State => _taskState;

        public float StartTime => _startTime;

        public string Name
        {
            get => _name;
            set => _name = value;
        }

        public ITask Start(float timeout) => Start(_ => { }, timeout);

        // Every start repeats the whole ending, to every handler added so far; the time-out has nothing to bound.
        public ITask Start(Action<TaskEnding> handler, float timeout)
        {
            ArgumentNullException.ThrowIfNull(handler);
            _taskState = TaskState.Started;
            _done += handler;
            if (_asset != null) _resource = LoadPath(_asset);
            _startTime = HostTime.FrameTime;
            // The resource is set before this call because Done handlers may read Result, as
            // ResourceBatch does. The ending is Done even when nothing was found; only a null
            // Result and a silent ResultSet tell that. State is still Started while handlers run.
            _done(TaskEnding.Done);
            if (_resource != null) _resultSet(_resource);
            _taskState = TaskState.Done;
            return this;
        }

        public TaskEnding Handle() => TaskEnding.Done;

        public void Cancel() =>
            CoreLogger.LogWarning(LoggerModules.SceneManager, $"resource loader {_name} received Cancel, which is not supported!");

        public void Cancel(Action<TaskEnding> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            // Nothing is stopped; the handler is only added and hears the ending of the next
            // Start.
            _done += handler;
            Cancel();
        }

        private static T? LoadPath(string path)
        {
            var found = ResourcePath.IsInsideContent(path) ? ResourceLibrary.Load(path) as T : null;
            if (found == null) CoreLogger.LogWarning(Tag, $"resource {path} not found in project!");
            return found;
        }
    }
}
