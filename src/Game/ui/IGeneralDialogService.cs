using Game.kernel;

namespace Game.ui;

// The general message dialog.
public interface IGeneralDialogService : IService
{
}
