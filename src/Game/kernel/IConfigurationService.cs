using Game.foundation;

namespace Game.kernel;

// A configuration tree by id.
public interface IConfigurationService : IService
{
    DataElement GetConfiguration(string id);
}
