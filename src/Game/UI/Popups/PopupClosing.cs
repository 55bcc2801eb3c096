using Engine.Core;
using Game.UI.Modals;

namespace Game.UI.Popups;

internal static class PopupClosing
{
    // Closing a closed modal view would report its close-complete again to a handle already handed back.
    public static void CloseIfOpen(this AppModalView? view)
    {
        if (view.Alive() is not { IsOpen: true } open) return;
        open.Close();
    }
}
