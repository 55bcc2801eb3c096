/*
 * Adds a second picture, the wand, to the painting button and keeps a mark on the gloss last
 * chosen. Dragging and scrolling come from the base class; the press and release are replaced here
 * so that both pictures scale together. A press announces the choice, hands the item to the drag
 * tool and then passes the press on to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.UI;
using Game.Character;
using Game.GameCore;

namespace Game.Salons.Makeup;

// A lip-gloss button: the pot and, beside it, the wand the finger pulls out; its mark shows the gloss last chosen.
public class GameMakeupLipglossItemView : GameMakeupPaintingItemView
{
    public UiImage? mTargetImage2;

    /// <summary>
    /// The wand's counterpart to the base class's scale, read in OnStart before SetScale multiplies
    /// it.
    /// </summary>
    private Vector3 _restScale2 = Vector3.One;

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.UICategoryItemButtonSelectSignal.AddListener(OnItemSelected);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.UICategoryItemButtonSelectSignal.RemoveListener(OnItemSelected);
        base.RemoveListeners();
    }

    public override void Init(PavoAssetData item)
    {
        base.Init(item);
        var images = item.AssetsHolder.imageHolderList;
        // The wand needs exactly two images, the second being its own; with any other count the
        // pot from base.Init is the only picture set.
        if (images.Count != 2 || mTargetImage2 == null) return;
        var texture = MakeupAssets.Texture(images[1].imagePath);
        if (texture == null) return;
        mTargetImage2.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        mTargetImage2.Color = Color.White;
        mTargetImage2.SetNativeSize();
    }

    private void OnItemSelected(PavoAssetData item)
    {
        // A choice in another category leaves this mark as it is.
        if (makeupAssetData == null || mSelectObj == null || item.targetCategoryType != makeupAssetData.targetCategoryType) return;
        mSelectObj.Active = item.targetAssetId == makeupAssetData.targetAssetId;
    }

    public override void OnPointerDown(PointerData e)
    {
        if (makeupAssetData == null) return;
        PavoSignals.UICategoryItemButtonSelectSignal.Dispatch(makeupAssetData);
        // Has to come before the tool's OnPointerDown, which reads the id and category of the
        // installed item.
        PavoSignals.InitMakeupDragToolViewSignal.Dispatch(makeupAssetData);
        gameMakeupDragToolView.Alive()?.OnPointerDown(e);
        MoveCameraClose();
        SetScale(PressedScale);
    }

    public override void OnPointerUp(PointerData e)
    {
        gameMakeupDragToolView.Alive()?.OnPointerUp(e);
        // A factor of 1 brings both pictures back to their resting sizes.
        SetScale(1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (mTargetImage2 != null) _restScale2 = mTargetImage2.Transform.LocalScale;
    }

    protected override void ShowDragged(bool shown)
    {
        // Hides the wand alone, so the pot stays in its cell while the tool is out.
        if (mTargetImage2 != null) mTargetImage2.Enabled = shown;
    }

    // Relative to each picture's own resting size: the pot and the wand are drawn smaller than their cell.
    private void SetScale(float value)
    {
        // A picture resting at 0.5 goes to 0.525 when pressed at 1.05. Multiplying the resting
        // size, not the current one, keeps repeated presses from adding up.
        if (mTargetImage != null) mTargetImage.Transform.LocalScale = scale * value;
        if (mTargetImage2 != null) mTargetImage2.Transform.LocalScale = _restScale2 * value;
    }
}
