using Game.GameCore;

namespace Game.UI.Categories;

// A new category tab or scene takes the first record sent after it starts listening, then stops listening.
public sealed class FirstCategoryRecord(Action<PavoUICategoryData> take)
{
    private bool _waiting;

    public void Listen()
    {
        if (_waiting) return;
        _waiting = true;
        PavoSignals.InitUICategoryButtonSignal.AddListener(Take);
    }

    public void Stop()
    {
        if (!_waiting) return;
        _waiting = false;
        PavoSignals.InitUICategoryButtonSignal.RemoveListener(Take);
    }

    private void Take(PavoUICategoryData record)
    {
        Stop();
        take(record);
    }
}
