/*
 * Serves configuration through the static, cached loader of GameApplication, so it holds no state
 * of its own. Its initializer wraps a null action, as there is nothing to prepare.
 */
using Game.Foundation.DataTree;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Kernel.Application;

public partial class GameApplication
{
    // The default configuration service: the class-wide loader behind the service interface.
    public sealed class ConfigurationServiceAdaptor : IConfigurationService
    {
        public DataElement GetConfiguration(string id) => GameApplication.GetConfiguration(id);

        public ITask GetInitializer(IServiceResolver resolver)
        {
            ArgumentNullException.ThrowIfNull(resolver);
            return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
        }
    }
}
