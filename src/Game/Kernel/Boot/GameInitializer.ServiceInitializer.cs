/*
 * Starts a group of services and gathers their success flags into one answer. Run stores the
 * handler and the expected count, then Reported counts the answers; a single false makes the
 * result false for good. With three services answering true, false, true, the handler runs once,
 * on the third, with false.
 */
using Game.Kernel.Application;

namespace Game.Kernel.Boot;

public partial class GameInitializer
{
    // Runs the pre-init services and reports one combined result, once, after the last has reported.
    public sealed class ServiceInitializer
    {
        private Action<bool> Done = _ => { };
        private bool _currentResult = true;
        private int _numServices;
        private int _servicesDone;

        public void Run(IReadOnlyCollection<IApplicationPreInit> services, Action<bool> handler)
        {
            ArgumentNullException.ThrowIfNull(services);
            ArgumentNullException.ThrowIfNull(handler);
            Done += handler;
            _numServices = services.Count;
            // With no services nobody would ever report, so the handler is called here, with true.
            if (_numServices == 0)
            {
                Done(_currentResult);
                return;
            }
            foreach (var service in services)
            {
                // Subscribed before Init, so a service that reports during Init is still counted.
                service.Done += Reported;
                service.Init();
            }
        }

        private void Reported(bool ok)
        {
            if (!ok) _currentResult = false;
            if (++_servicesDone == _numServices) Done(_currentResult);
        }
    }
}
