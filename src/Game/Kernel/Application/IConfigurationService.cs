using Game.Foundation.DataTree;
using Game.Kernel.Services;

namespace Game.Kernel.Application;

// A configuration tree by id.
public interface IConfigurationService : IService
{
    DataElement GetConfiguration(string id);
}
