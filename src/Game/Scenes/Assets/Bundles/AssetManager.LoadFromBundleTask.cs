/*
 * Runs one asset load as a coroutine task that tries the bundle first and the shipped resources
 * second. The private Loader does the work: it waits for the catalogue, looks up the bundle name,
 * waits for the bundle and takes the asset out of it. A missing bundle name, a failed bundle and
 * an asset absent from its bundle each lead to LoadLocally. When the action reports its result,
 * Found copies it into the task.
 */
using System.Collections;
using Engine.Core;
using Engine.Resources;
using Game.Kernel.Tasks;

namespace Game.Scenes.Assets.Bundles;

public partial class AssetManager
{
    // Loads one asset from its bundle once the catalogue is ready, else from the shipped resources.
    // Its progress is the bundle request's: 0 until the asset is taken from the bundle, then 1.
    public sealed class LoadFromBundleTask<T> : CoroutineTask<T> where T : EngineObject
    {
        private readonly Loader? _loader;

        public LoadFromBundleTask(AssetManager owner, string path) : this(owner, new Loader(owner, path))
        {
        }

        /// <summary>
        /// One Loader serves both the action and Progress, so it is made first and passed through
        /// the chained constructors.
        /// </summary>
        private LoadFromBundleTask(AssetManager owner, Loader loader) : this(owner, EnumerableAction.Create<T>(loader.LoadAsset, () => loader.Result!)) =>
            _loader = loader;

        private LoadFromBundleTask(AssetManager owner, EnumerableAction.Action<T> action) : base(owner, action) => action.ResultSet += Found;

        public override float Progress => _loader?.Progress ?? 0;

        private void Found(T? asset)
        {
            Result = asset;
            // A null asset is stored but not announced, so ResultSet handlers hear only of an
            // asset that was found.
            if (asset != null) RaiseResultSet();
        }

        private sealed class Loader(AssetManager owner, string path)
        {
            public T? Result { get; private set; }

            public float Progress { get; private set; }

            public IEnumerator LoadAsset()
            {
                if (!owner.CatalogReady) yield return owner.WaitForCatalog();
                var bundleName = owner.GetBundleName(path);
                IBundle? bundle = null;
                // The handler runs before this wait ends, so a null bundle afterwards means the
                // download or its hash check failed.
                if (bundleName.Length > 0) yield return owner.WaitForBundle(bundleName, b => bundle = b);
                else owner.Warn($"unable to find asset bundle for asset {path}");
                if (bundle == null)
                {
                    if (bundleName.Length > 0) owner.Warn($"unable to load bundle {bundleName} for asset {path} - will try to load locally");
                    yield return LoadLocally();
                    yield break;
                }
                owner.Inform($"requesting load of asset {path} from bundle {bundleName} - waiting...");
                Result = bundle.LoadAsset<T>(owner.GetAssetName(path));
                Progress = 1;
                if (Result != null)
                {
                    owner.Inform($"finished loading asset {path}");
                    yield break;
                }
                owner.Warn($"failed to retrieve asset {path} from bundle {bundleName} - will try to load locally");
                yield return LoadLocally();
            }

            private IEnumerator LoadLocally()
            {
                var request = ResourceLibrary.LoadAsync<T>(path);
                yield return request;
                Result = request.Asset as T;
            }
        }
    }
}
