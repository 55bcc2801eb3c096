/*
 * Empties its slot on a click by sending signals rather than touching the slot, and grows slightly
 * while pressed.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Dance;

// The delete button of a programme slot.
public class DesignDanceListItemRemoveView : GameView, IPointerDown, IPointerUp, IPointerClick
{
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public int targetIndex;

    public void OnPointerDown(PointerData e) => Transform.LocalScale = new Vector3(1.1f);

    public void OnPointerUp(PointerData e) => Transform.LocalScale = Vector3.One;

    public void OnPointerClick(PointerData e)
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, false);
        // The null texture tells the slot with this index to clear itself. This goes before the
        // check below, which counts the filled slots.
        gameData.setDanceItemListItemDataSignal.Dispatch(targetIndex, null);
        gameData.checkDesignDanceOverSignal.Dispatch();
    }
}
