/*
 * Turns a parsed catalogue tree into a flat lookup from asset path to asset name and bundle name.
 * The constructor builds the whole index once, skipping bundles without an asset array and assets
 * without a path. Entry then answers from that index alone.
 */
using Game.Foundation.DataTree;

namespace Game.Scenes.Assets.Bundles;

public partial class AssetManager
{
    // From each asset path to its name inside its bundle and the bundle's name; a later path replaces an earlier one.
    public sealed class AssetCatalog
    {
        private readonly DataElement? _data;
        private readonly DataObject _index = new();

        public AssetCatalog(DataElement? data)
        {
            _data = data;
            if (data?["assetbundle_set"] is not DataArray bundles) return;
            foreach (var bundle in bundles)
            {
                var bundleName = Text(bundle?["path"]);
                if (bundle?["asset_set"] is not DataArray assets) continue;
                foreach (var asset in assets)
                {
                    var path = Text(asset?["path"]);
                    if (path.Length == 0) continue;
                    _index[path] = new DataObject { ["name"] = Text(asset?["name"]), ["bundle"] = bundleName };
                }
            }
        }

        public DataElement? Data => _data;

        public int Count => _index.Count;

        /// <summary>
        /// An unknown path gives an empty string, not null, and the asset manager reads that as "in
        /// no bundle". The useful keys are "name" and "bundle", the two fields stored for each
        /// path.
        /// </summary>
        public string? Entry(string path, string key) => _index.ContainsKey(path) ? Text(_index[path]?[key]) : "";

        private static string Text(DataElement? node) => node == null || node.IsNull ? "" : (string)node;
    }
}
