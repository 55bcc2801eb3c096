using Game.kernel;

namespace Game.ui;

// The modality service: one current modal, a queue and a stack.
public interface IModalityManager : IService
{
}
