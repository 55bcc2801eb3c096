/*
 * Runs a colour swatch through two signals: changeColorButtonSignal carries the statuses that the
 * swatches listen to, and changeColorSignal carries the picked colour out. A pick clears the marks
 * with UnSelect, marks this swatch and then sends its colour. Appear and Disappear scale the panel
 * in parentTrans, while UnSelect and BeDefault touch the selection mark alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.Tweens;
using Game.UI.Views;

namespace Game.Character.Dressup;

// One swatch of a colour palette: picking it deselects the others and sends its colour; palette statuses show,
// hide, clear or reset the whole palette.
public class GameDressupChangeColorView : GameView, IPointerClick
{
    public const float PanelSeconds = 0.2f;

    [Inject] public ChangeColorSignal? changeColorSignal;
    [Inject] public ChangeColorButtonSignal? changeColorButtonSignal;

    public ChangeColorType targetColorType = ChangeColorType.White;
    public bool isSelect;
    public SceneObject? selectEffectObj;
    public Transform? parentTrans;
    public Color targetChangeColor = Color.White;

    protected override void OnRegister()
    {
        ShowSelected(isSelect);
        // The swatch's own parent serves as the panel when none is set. It starts at zero scale,
        // so the palette stays hidden until Appear arrives.
        if (parentTrans == null) parentTrans = Transform.Parent;
        if (parentTrans != null) parentTrans.LocalScale = Vector3.Zero;
        base.OnRegister();
    }

    protected override void AddListeners() => changeColorButtonSignal?.AddListener(OnStatus);

    protected override void RemoveListeners() => changeColorButtonSignal?.RemoveListener(OnStatus);

    public void OnPointerClick(PointerData e) => Pick();

    public void Pick()
    {
        // This swatch hears UnSelect too, so it is marked afterwards; marked first, it would lose
        // its own mark.
        changeColorButtonSignal?.Dispatch(ChangeColorType.UnSelect);
        ShowSelected(true);
        changeColorSignal?.Dispatch(targetChangeColor);
    }

    private void OnStatus(ChangeColorType status)
    {
        switch (status)
        {
            case ChangeColorType.Appear:
                parentTrans.Alive()?.ScaleTo(Vector3.One, PanelSeconds).SetEase(Ease.OutBack);
                break;
            case ChangeColorType.Disappear:
                parentTrans.Alive()?.ScaleTo(Vector3.Zero, PanelSeconds).SetEase(Ease.InBack);
                break;
            case ChangeColorType.UnSelect:
                // A swatch whose own type is UnSelect keeps its mark here.
                if (targetColorType != ChangeColorType.UnSelect) ShowSelected(false);
                break;
            case ChangeColorType.BeDefault:
                // The reset moves the mark to the White swatch but sends no colour through
                // changeColorSignal.
                ShowSelected(targetColorType == ChangeColorType.White);
                break;
        }
    }

    private void ShowSelected(bool selected)
    {
        isSelect = selected;
        if (selectEffectObj.Alive() is { } mark) mark.Active = selected;
    }
}
