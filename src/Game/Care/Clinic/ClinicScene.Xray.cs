/*
 * Builds the x-ray tool with its window, the three bone-mending panels and the popup that lists
 * the treatments. Machine has to run after Tray, BonePanels and Spots: it puts its icon in the
 * cell Tray left empty and hands the fractures, markers and panels to ClinicMeachinView. The
 * fracture pictures, spots, markers and panels share one index, that of FractureBones. MenuPopup
 * stands apart and takes just the list of tools.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Scenes.Sound;
using Game.UI.Buttons;

namespace Game.Care.Clinic;

// The x-ray machine on the tray's first page, its window onto the patient's bones, the three bone panels and the
// progress popup.
public static partial class ClinicScene
{
    public const float WindowSize = 150;
    public static readonly Vector2 FrameBody = new(190, 236);
    public static readonly Vector2 PanelPlace = new(-60, 20);
    // Each panel lays its five pieces out in its own order below the bone.
    private static readonly int[][] PieceOrder = [[2, 4, 0, 3, 1], [4, 1, 3, 0, 2], [1, 3, 4, 2, 0]];

    private static void Machine(TrayParts tray, SceneObject[] panels, SceneObject[] fractures, UiImage[] markers, SceneObject canvas)
    {
        var at = new Vector2(TrayX, SlotY[3]);
        var icon = TrayIcon(tray.UpPage, GameClinicItemId.Perspective, at);
        // The figure's local position is measured from here, which is the space InMachineSpace
        // converts to: canvas x plus 97.
        var origin = UiParts.Placed(UiParts.Child(tray.UpPage, "XrayOrigin", Vector2.Zero), new Vector2(-XrayShift, 0));
        // The figure's origin is the window's bottom-left corner. The two shifts of 97 cancel, so
        // the corner lies at (560 - 75, -180 - 75) = (485, -255) on the page, and the middle of
        // the window falls on the icon at (560, -180).
        var figure = UiParts.Placed(UiParts.Child(origin, "PerspectiveFigure", Vector2.Zero), at + new Vector2(XrayShift - WindowSize / 2, -WindowSize / 2));
        // The frame is centred on the window, then lowered by half of its height less its width.
        // This makes its border above the window as wide as the borders at the sides.
        Picture(figure, "Frame", ClinicArt.XrayFrame, new Vector2(WindowSize / 2, WindowSize / 2 - (ClinicArt.XrayFrameBody.Y - ClinicArt.XrayFrameBody.X) / 2));
        var view = icon.Add<ClinicMeachinView>();
        view.rawImg = Window(figure, "rawImg", ClinicXrayArt.Skeleton(), new Vector2(WindowSize * ClinicMeachinView.PictureScaleX, WindowSize * ClinicMeachinView.PictureScaleY));
        // Used both for the uv size of the fracture windows and for the factors given to the view,
        // so the two always agree.
        var scale = 1 / ClinicXrayArt.FractureSpan;
        view.duanlie = [.. Enumerable.Range(0, FractureBones.Length).Select(i => Window(figure, "duanlie" + i, ClinicXrayArt.Fracture(i), new Vector2(WindowSize * scale)))];
        foreach (var picture in view.duanlie) picture.Object.Active = false;
        (view.duanlie1Num, view.duanlie2Num, view.duanlie3Num) = (new Vector2(scale), new Vector2(scale), new Vector2(scale));
        view.warningImage = Picture(figure, "Lamp", ClinicArt.Lamp, new Vector2(WindowSize / 2, WindowSize + 8)).Get<UiImage>();
        view.Trriger = UiParts.Placed(UiParts.Child(figure, "Trigger", Vector2.Zero), new Vector2(WindowSize / 2, WindowSize / 2)).Transform;
        // The hum sits on the figure with PlayOnEnable set, so showing the figure is enough to
        // start it.
        var hum = figure.Add<SoundSource>();
        (hum.Clip, hum.Loop, hum.PlayOnEnable, hum.Volume) = (ResourceLibrary.Load<SoundClip>(SoundMapping.SoundsFolder + "5.06"), true, true, 0.3f);
        var shake = figure.Add<ClipPlayer>();
        shake.PlayAutomatically = false;
        shake.DefaultClip = ClinicAnimations.Shake();
        shake.Add(shake.DefaultClip);
        figure.Active = false;
        (view.itemId, view.figure, view.selfObj, view.shiledObj) = (GameClinicItemId.Perspective, figure, icon.Get<UiImage>(), tray.Shield);
        view.mCompleteObj = icon.Transform.Find("Done")!.Object;
        (view.boneColliders, view.duanlieImage, view.bones) = (fractures, markers, panels);
        // Build creates Bonus before it calls Machine; the lookup goes by name and has no null
        // check.
        view.Bonus = canvas.Transform.Find("Bonus")!.Object;
    }

    // A picture in the machine's window, its bottom-left corner on the figure's origin, showing a UV window of that size.
    private static UiTexture Window(SceneObject figure, string name, Texture32 texture, Vector2 uvSize)
    {
        var holder = UiParts.Child(figure, name, new Vector2(WindowSize));
        var rect = (UiRect)holder.Transform;
        (rect.Pivot, rect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
        // Not a raycast target, so the pictures stacked in the window do not take the pointer.
        var picture = holder.Add<UiTexture>();
        (picture.Texture, picture.UvRect, picture.RaycastTarget) = (texture, new Rect(0, 0, uvSize.X, uvSize.Y), false);
        return picture;
    }

    private static SceneObject[] BonePanels(SceneObject canvas)
    {
        var layer = Stretched(canvas, "BonePanels");
        return [.. Enumerable.Range(0, FractureBones.Length).Select(i => BonePanel(layer, i))];
    }

    private static SceneObject BonePanel(SceneObject layer, int index)
    {
        var panel = Picture(layer, "Bone" + index, ClinicArt.BonePanel, PanelPlace, hits: true);
        var title = UiParts.Placed(UiParts.Child(panel, "Title", new Vector2(500, 60)), new Vector2(0, 170));
        UiParts.Label(title, ArtSizes.ButtonText, Engine.Text.FontStyle.Bold, "Mend the bone!");
        var gray = Picture(panel, ClinicMeachinView.GrayChild, ClinicArt.BoneGray, new Vector2(0, 60));
        // Just the image is off; the object stays active under its name.
        gray.Get<UiImage>()!.Enabled = false;
        var control = panel.Add<ClinicBoneControl>();
        var pieces = new ClinicPieceDragItemView[ClinicXrayArt.Pieces];
        for (var i = 0; i < ClinicXrayArt.Pieces; i++)
        {
            // Names count from 1 because KnockFor picks the sound by the digit in them. A step of
            // PieceLength sets the slots edge to edge along the bone.
            var slot = Picture(panel, "Slot" + (i + 1), ClinicArt.PiecePath(i), new Vector2(-192 + i * ClinicXrayArt.PieceLength, 60));
            // The ray in ClinicPieceDragItemView looks for this box; without it no piece could be
            // fitted.
            slot.Add<HitBox>().Size = new Vector3(ClinicXrayArt.PieceLength, 110, 1);
            // PieceOrder gives the column of piece i. In panel 0, piece 0 has column 2, so x =
            // -240 + 2 * 120 = 0, and piece 1 has column 4, so x = 240. A row must hold each of 0
            // to 4 once, or two pieces would lie on top of each other.
            var piece = Picture(panel, "Piece" + (i + 1), ClinicArt.PiecePath(i), new Vector2(-240 + PieceOrder[index][i] * 120, -110), hits: true);
            piece.Transform.LocalScale = new Vector3(0.9f);
            pieces[i] = piece.Add<ClinicPieceDragItemView>();
            pieces[i].targetTrans = slot.Transform;
        }
        control.m_PieceDragItem = pieces;
        var close = UiParts.Placed(UiParts.Picture(panel, "Close", ClinicArt.Close), UiParts.TopRightCorner(ClinicArt.BonePanelBody, CloseButton.Body));
        close.Add<ClinicCloseBoneGameView>();
        panel.Active = false;
        return panel;
    }

    private static void MenuPopup(SceneObject canvas)
    {
        // The control stays on an active holder: it must hear the open button while the popup is hidden.
        var holder = Stretched(canvas, "ClinicMenu");
        var all = Stretched(holder, "ClinicMenuPopup");
        var mask = all.Add<UiImage>();
        mask.Color = Palette.ModalBackdrop;
        var popup = Picture(all, "Popup", ClinicArt.Popup, Vector2.Zero, hits: true);
        var title = UiParts.Placed(UiParts.Child(popup, "Title", new Vector2(460, 56)), new Vector2(0, 145));
        UiParts.Label(title, ArtSizes.ButtonText, Engine.Text.FontStyle.Bold, "Treatments");
        var menu = holder.Add<ClinicSceneMenuControl>();
        for (var i = 0; i < Tools.Length; i++)
        {
            // Four columns 130 apart and two rows: index 6 falls in column 2 of the second row, at
            // (65, -70).
            var at = new Vector2(-195 + i % 4 * 130, i < 4 ? 55 : -70);
            var cell = Picture(popup, Tools[i] + "Cell", ClinicArt.Cell, at);
            // The faded copy lies under the full icon at the same place, so hiding the full one
            // leaves the faded one in the cell.
            var faded = Picture(cell, "Faded", ClinicArt.Icon(Tools[i]), Vector2.Zero);
            faded.Get<UiImage>()!.Color = Color.White.WithAlpha(0.3f);
            var icon = Picture(cell, "Icon", ClinicArt.Icon(Tools[i]), Vector2.Zero);
            Picture(icon, "Done", ClinicArt.Done, new Vector2(36, 36));
            // Keys and values are paired by position, so an entry has to be added to both lists in
            // the same pass.
            menu.m_ItemKey.Add(Tools[i]);
            menu.m_ItemValue.Add(icon);
        }
        var bar = Picture(popup, "Bar", ClinicArt.BarBack, new Vector2(-30, -150));
        var fill = Picture(bar, "Fill", ClinicArt.BarFill, Vector2.Zero).Get<UiImage>()!;
        (fill.Kind, fill.Fill, fill.FillAmount) = (ImageKind.Filled, FillMethod.Horizontal, 0);
        var text = UiParts.Placed(UiParts.Child(popup, "Percent", new Vector2(90, 40)), new Vector2(225, -150));
        var close = UiParts.Placed(UiParts.Picture(popup, "Close", ClinicArt.Close), UiParts.TopRightCorner(ClinicArt.PopupBody, CloseButton.Body));
        var button = close.Add<PavoUIButtonView>();
        (button.selfButtonName, button.selfButtonId) = ("ClinicCloseMenu", PavoUIButtonId.Clinic_CloseMenu);
        (menu.m_PopupAll, menu.m_Popup, menu.m_ProcressBar) = (all, popup, fill);
        menu.m_ProcressBarText = UiParts.Label(text, ArtSizes.BodyText, Engine.Text.FontStyle.Bold);
        all.Active = false;
    }
}
