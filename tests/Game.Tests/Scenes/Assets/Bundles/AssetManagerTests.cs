/*
 * Checks how the asset manager reads its catalogue, caches bundles, drops them and falls back to
 * local resources. The tests set a catalogue or a hash by hand, put a FakeSource in place of the
 * download, and run the manager's coroutines to their end through Run. FakeSource records each
 * address asked for and each bundle made, so a test can see what was fetched and what was
 * unloaded.
 */
using System.Collections;
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.DataTree;
using Game.Kernel.Logging;
using Game.Scenes.Assets.Bundles;
using Xunit;

namespace Game.Tests.Scenes.Assets.Bundles;

public sealed class AssetManagerTests : IDisposable
{
    private sealed class FakeBundle(string hash = "", Dictionary<string, EngineObject>? assets = null) : IBundle
    {
        public bool Unloaded;

        public string Hash => hash;

        /// <summary>
        /// Gives null for an unknown name, for an asset of another type, and when the bundle was
        /// made without assets.
        /// </summary>
        public T? LoadAsset<T>(string name) where T : EngineObject => assets?.GetValueOrDefault(name) as T;

        public void Unload(bool unloadLoadedObjects) => Unloaded = true;
    }

    private sealed class FakeSource : IBundleSource
    {
        public List<string> Urls { get; } = [];
        public Dictionary<string, FakeBundle> Made { get; } = [];
        public Dictionary<string, EngineObject> Assets { get; } = [];

        public bool IsCacheReady => true;

        public void ClearCache()
        {
        }

        /// <summary>
        /// Waits one frame before it answers, as a download would not answer at once. Each bundle
        /// gets the hash abc and shares the one Assets dictionary.
        /// </summary>
        public IEnumerator LoadFromCacheOrDownload(string url, int version, Action<IBundle?, string?> handler)
        {
            Urls.Add(url);
            yield return null;
            var bundle = new FakeBundle("abc", Assets);
            Made[url] = bundle;
            handler(bundle, null);
        }
    }

    /// <summary>
    /// Built by a field initialiser and so before the constructor body, which creates a scene
    /// object. Each frame counts as half a second.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessOptions { Delta = 0.5f });
    private readonly AssetManager _assets;
    private readonly FakeSource _source = new();

    public AssetManagerTests()
    {
        CoreLogger.Enabled = true;
        _assets = new SceneObject("Bundles").Add<AssetManager>();
    }

    /// <summary>
    /// Builds the catalogue's JSON by joining strings, without escaping, so names must not contain
    /// quotes. The asset's name differs from its path: Texts/Rink is listed under the name
    /// Texts/Rink_asset.
    /// </summary>
    private static string Catalog(params (string Bundle, string[] Paths)[] bundles) =>
        "[{\"assetbundle_set\": [" + string.Join(",", bundles.Select(b =>
            "{\"path\": \"" + b.Bundle + "\", \"asset_set\": [" + string.Join(",", b.Paths.Select(p => "{\"path\": \"" + p + "\", \"name\": \"" + p + "_asset\"}")) + "]}")) + "]}]";

    /// <summary>
    /// The wrapper sets done only after the inner routine has finished, so a routine that hangs
    /// fails the test after 100 steps.
    /// </summary>
    private void Run(Func<IEnumerator> routine)
    {
        var done = false;
        IEnumerator Wrapped()
        {
            yield return routine();
            done = true;
        }
        _assets.StartRoutine(Wrapped());
        Assert.True(_host.StepUntil(() => done, 100));
    }

    private bool Logged(string text) => _host.Log.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_catalogue_that_is_an_object_gives_an_empty_ready_catalogue()
    {
        // The outer value must be an array. An object still leaves the catalogue ready, but empty,
        // and the reason is logged.
        _assets.OnCatalog(DataElement.Parse("{\"assetbundle_set\": []}"));

        Assert.True(_assets.CatalogReady);
        Assert.Equal(0, _assets._catalog!.Count);
        Assert.True(Logged("response is not a json array - no catalog will be available"));
    }

    [Fact]
    public void A_fifth_bundle_unloads_the_one_requested_least_often_per_second()
    {
        _assets.bundleSource = _source;
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            Run(_assets.GetBundleCacher([name]));
            // A frame between the loads gives the bundles different ages, which the rate per
            // second depends on.
            _host.Step();
        }
        // Ten more requests each for a, b and d leave c with the lowest rate, so c goes when e
        // needs room.
        foreach (var name in new[] { "a", "b", "d" })
            for (var i = 0; i < 10; i++) _assets.GetBundle(name, 0);

        Run(_assets.GetBundleCacher(["e"]));

        Assert.Equal(["a", "b", "d", "e"], _assets.Bundles.Keys.Order());
        Assert.True(_source.Made[_assets.GetBundleUrl("c")].Unloaded);
    }

    [Fact]
    public void Three_paths_in_one_bundle_cache_it_once_by_an_escaped_https_address()
    {
        _assets.bundleSource = _source;
        _assets.OnCatalog(DataElement.Parse(Catalog(("skates/../../x", ["A", "B", "C"]))));

        // Three assets share one bundle and the fourth is not in the catalogue, so a single
        // download is expected.
        Run(_assets.GetResourceCacher(["A", "B", "C", "Unknown"]));

        var url = Assert.Single(_source.Urls);
        // The slashes in the bundle's path are escaped, so its dots cannot climb to another
        // folder.
        Assert.Equal("https://127.0.0.1:8080/skates%2F..%2F..%2Fx.bundle", url);
    }

    [Fact]
    public void A_bundle_whose_hash_differs_from_the_catalogue_is_never_cached()
    {
        _assets.bundleSource = _source;
        // The fake bundle's hash is abc, so this entry cannot match.
        _assets.bundleHashes["a"] = "other";

        Run(_assets.GetBundleCacher(["a"]));

        Assert.Empty(_assets.Bundles);
        // The rejected bundle is unloaded as well as kept out of the cache.
        Assert.True(_source.Made.Values.Single().Unloaded);
        Assert.True(Logged("its hash does not match the catalogue"));
    }

    [Fact]
    public void With_the_engine_bundles_every_asset_is_loaded_locally_after_the_warning()
    {
        var shipped = new TextResource("Texts/Rink", "ice");
        ResourceLibrary.Register("Texts/Rink", () => shipped);
        // No fake source is set here, so the manager uses its own, which fails to supply rink; the
        // load then warns and takes the registered resource.
        _assets.OnCatalog(DataElement.Parse(Catalog(("rink", ["Texts/Rink"]))));
        var task = _assets.LoadResource<TextResource>("Texts/Rink");
        var ended = false;

        task.Start(_ => ended = true, -1);
        Assert.True(_host.StepUntil(() => ended, 100));

        Assert.Same(shipped, task.Result);
        Assert.True(Logged("unable to load bundle rink for asset Texts/Rink - will try to load locally"));
        Assert.Same(shipped, _assets.GetResource<TextResource>("Texts/Rink"));
    }

    [Fact]
    public void A_load_from_a_bundle_makes_progress_only_when_the_asset_is_taken()
    {
        // Stored under the catalogue's asset name, not its path, so the load succeeds only if the
        // manager translates one into the other.
        var inBundle = new TextResource("Texts/Rink_asset", "bundled ice");
        _assets.bundleSource = _source;
        _source.Assets["Texts/Rink_asset"] = inBundle;
        _assets.OnCatalog(DataElement.Parse(Catalog(("rink", ["Texts/Rink"]))));
        var task = _assets.LoadResource<TextResource>("Texts/Rink");
        var ended = false;

        task.Start(_ => ended = true, -1);
        // Starting the task does not move the progress; it reads 1 once the asset has been taken.
        Assert.Equal(0, task.Progress);
        Assert.True(_host.StepUntil(() => ended, 100));

        Assert.Same(inBundle, task.Result);
        Assert.Equal(1, task.Progress);
    }

    public void Dispose() => _host.Dispose();
}
