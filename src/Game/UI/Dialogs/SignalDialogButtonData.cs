using Engine.Logging;
using Engine.Signals;

namespace Game.UI.Dialogs;

// Pressing the button dispatches its signal with its values, then closes the dialog.
public class SignalDialogButtonData : BasicDialogButtonData
{
    public SignalBase? signal;
    public List<object?>? args;

    public SignalDialogButtonData()
    {
    }

    public SignalDialogButtonData(string caption, SignalBase signal) : base(caption) => this.signal = signal;

    public SignalDialogButtonData(string caption, SignalBase signal, List<object?>? args) : this(caption, signal) => this.args = args;

    // Values that do not fit the signal are named in the log and nothing is sent.
    public override void Dispatch()
    {
        if (signal == null) return;
        IReadOnlyList<object?> values = args ?? [];
        if (!signal.Accepts(values))
        {
            Log.Error($"SignalDialogButtonData: button \"{caption}\" holds {values.Count} values that do not fit {signal.GetType().Name}");
            return;
        }
        signal.DispatchBoxed(values);
    }
}
