using System.Numerics;
using Engine.Signals;
using Game.Foundation;
using Game.UI.Buttons;
using Game.UI.Popups;

namespace Game.GameCore;

// The studio's global signal hub. Its signals belong to the running host, so every host (and every test) starts afresh.
public static class PavoSignals
{
    public static Signal<string> pavoUIButtonNameSignal => S.pavoUIButtonNameSignal;
    public static Signal<PavoUIButtonId> pavoUIButtonIdSignal => S.pavoUIButtonIdSignal;
    public static Signal<PavoUIButtonView> PavoUIButtonSignal => S.PavoUIButtonSignal;
    public static Signal<string> pavoUIButtonHandleNameSignal => S.pavoUIButtonHandleNameSignal;
    public static Signal<PavoUIButtonId> pavoUIButtonHandleIdSignal => S.pavoUIButtonHandleIdSignal;
    public static Signal<string> PopupShowSignal => S.PopupShowSignal;
    public static Signal<string> PopupClosedSignal => S.PopupClosedSignal;
    public static Signal PopupRemoveSignal => S.PopupRemoveSignal;
    public static Signal PVPopupViewCloseSignal => S.PVPopupViewCloseSignal;
    public static Signal<string> OnPopupClosedSingnal => S.OnPopupClosedSingnal;
    public static Signal<string, bool> pavoPopupOpenNameSignal => S.pavoPopupOpenNameSignal;
    public static Signal<PavoUIPopupId, bool> pavoPopupOpenIdSignal => S.pavoPopupOpenIdSignal;

    // The screen position of a finger lifted anywhere in the scene.
    public static Signal<Vector2> UpEventSignal => S.UpEventSignal;

    public static Signal<PavoUICategoryData> InitUICategoryButtonSignal => S.InitUICategoryButtonSignal;
    public static Signal<PavoUICategoryData> UICategoryButtonSelectSignal => S.UICategoryButtonSelectSignal;

    private static Hub S => HostState<Hub>.Value;

    private sealed class Hub
    {
        public readonly Signal<string> pavoUIButtonNameSignal = new();
        public readonly Signal<PavoUIButtonId> pavoUIButtonIdSignal = new();
        public readonly Signal<PavoUIButtonView> PavoUIButtonSignal = new();
        public readonly Signal<string> pavoUIButtonHandleNameSignal = new();
        public readonly Signal<PavoUIButtonId> pavoUIButtonHandleIdSignal = new();
        public readonly Signal<string> PopupShowSignal = new();
        public readonly Signal<string> PopupClosedSignal = new();
        public readonly Signal PopupRemoveSignal = new();
        public readonly Signal PVPopupViewCloseSignal = new();
        public readonly Signal<string> OnPopupClosedSingnal = new();
        public readonly Signal<string, bool> pavoPopupOpenNameSignal = new();
        public readonly Signal<PavoUIPopupId, bool> pavoPopupOpenIdSignal = new();
        public readonly Signal<Vector2> UpEventSignal = new();
        public readonly Signal<PavoUICategoryData> InitUICategoryButtonSignal = new();
        public readonly Signal<PavoUICategoryData> UICategoryButtonSelectSignal = new();
    }
}
