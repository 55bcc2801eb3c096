using Engine.Core;
using Game.Foundation;
using Game.UI.Views;

namespace Game.GameCore;

// A persistent view of which one lives per host: a copy made later, say by a second start, removes its own component
// as it is created and changes nothing.
public abstract class SingleGameView<TSelf> : GameView where TSelf : SingleGameView<TSelf>
{
    public static TSelf? instance => HostState<Slot>.Value.instance.Alive();

    public static TSelf? Instance => instance;

    protected override void OnCreate()
    {
        var slot = HostState<Slot>.Value;
        if (slot.instance.Alive() is { } first && first != this)
        {
            Destroy(this);
            return;
        }
        slot.instance = (TSelf)this;
        base.OnCreate();
    }

    private sealed class Slot
    {
        public TSelf? instance;
    }
}
