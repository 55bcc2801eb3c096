/*
 * Gives the stored binding list of the "Bindings" record, or a new empty list without one.
 */
using Game.Data.Models;

namespace Game.Data.Config;

public class VellimConfigModel : ConfigModel<VellimConfigData>
{
    public const string BindingsId = "Bindings";

    public List<BindingData> GetBindings() => _configs.Find(c => c.id == BindingsId)?.bindings ?? [];
}
