/*
 * Builds the modals canvas under the application object, with a stretched, inactive mask as its
 * child, and returns the component that controls both. ModalityManager later finds this canvas by
 * searching the application's children.
 */
using Engine.Graphics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Art;

namespace Game.UI.Modals;

// The application template's modals canvas: an overlay above every scene's UI, with the mask hidden until a modal needs it.
public static class ModalsContent
{
    public const string CanvasName = "ModalsCanvas";
    public const string MaskName = "Mask";
    /// <summary>
    /// Scene canvases need a lower order to stay beneath the modals.
    /// </summary>
    public const int SortOrder = 100;

    public static ModalsCanvas AddTo(SceneObject application)
    {
        ArgumentNullException.ThrowIfNull(application);
        var canvasObject = SceneObject.CreateUi(CanvasName);
        canvasObject.Transform.SetParent(application.Transform, keepWorldPose: false);
        canvasObject.Add<UiCanvas>().SortOrder = SortOrder;
        canvasObject.Add<UiScale>();
        var mask = SceneObject.CreateUi(MaskName);
        var rect = (UiRect)mask.Transform;
        rect.SetParent(canvasObject.Transform, keepWorldPose: false);
        UiParts.Stretch(rect);
        mask.Add<UiImage>().Color = Palette.ModalBackdrop;
        mask.Add<HeldLayer>();
        // ModalsCanvas looks for this trigger on the mask to hear clicks; without it an outside
        // tap closes nothing.
        mask.Add<PointerTrigger>();
        mask.Active = false;
        var modals = canvasObject.Add<ModalsCanvas>();
        modals.mask = mask;
        return modals;
    }
}
