/*
 * Moves the machine's figure with the pointer and shifts the UV rectangles of the bone and
 * fracture pictures to match its place on the canvas. OnBeginDrag switches on one random fracture
 * unless the tool is done, OnDrag moves, pans and tests Trriger against the spots, and OnEndDrag
 * puts things back. A fracture's index, read from its spot's name, starts openBoneGame. The same
 * index is used for boneColliders, duanlie, duanlieImage and bones, so these arrays must keep the
 * same order.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.BackKey;

namespace Game.Care.Clinic;

// The x-ray machine: its window shows the patient's bones panning with it and one fracture drawn at random when the
// drag begins. Its trigger over that fracture beeps three times and opens the fracture's bone game.
public partial class ClinicMeachinView : ClinicToolView, IBackButtonListener
{
    public const float PictureX = 259.7f;
    public const float PictureY = 290;
    public const float PictureScaleX = 0.00168271f;
    public const float PictureScaleY = 0.00162492f;
    public static readonly Vector3 DragOffset = new(-70, 70, 0);
    /// <summary>
    /// Canvas offset of each fracture picture, added before scaling in PanPictures; a picture
    /// beyond the third has no entry and is not panned.
    /// </summary>
    public static readonly Vector2[] FractureShift = [new(87.8f, 36.4f), new(-110, -73), new(-82, 87)];
    public static readonly Vector2 StartUv = new(5, 5);
    public static readonly string[] Digits = ["0", "1", "2"];

    [Inject] public IBackButtonService backButtonService = null!;

    public UiImage? selfObj;
    public Transform? Trriger;
    public UiImage? warningImage;
    public UiTexture? rawImg;
    public UiTexture[] duanlie = [];
    public Vector2 duanlie1Num, duanlie2Num, duanlie3Num;
    public UiImage[] duanlieImage = [];
    public SceneObject[] boneColliders = [];
    public SceneObject[] bones = [];
    public SceneObject? Bonus;
    public Vector3 OldPos;
    public int cureSickCount;
    public Vector3 lastPosition;
    // The UV table reads the figure's place in the canvas: our figures hang under their tray page, centred on it.
    public Transform? canvasSpace;

    protected override UiImage? TrayIcon => selfObj;

    protected override void OnRegister()
    {
        if (Bonus != null) OldPos = Bonus.Transform.Position;
        base.OnRegister();
        PavoSignals.BornValueAddSignal.AddListener(addCount);
        PavoSignals.CloseBornGameSignal.AddListener(CloseBoneGame);
        SubscribeToBackButtonEvent();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    protected override void OnUnRegister()
    {
        PavoSignals.BornValueAddSignal.RemoveListener(addCount);
        PavoSignals.CloseBornGameSignal.RemoveListener(CloseBoneGame);
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    /// <summary>
    /// UV distance per canvas unit for one fracture picture; an index other than 0 or 1 gets the
    /// third value.
    /// </summary>
    public Vector2 FractureScale(int index) => index switch { 0 => duanlie1Num, 1 => duanlie2Num, _ => duanlie3Num };

    public override void OnPointerDown(PointerData e) => Blocker(true);

    public override void OnPointerUp(PointerData e) => Blocker(false);

    public override void OnBeginDrag(PointerData e)
    {
        if (!IsCanDrag) return;
        if (warningImage != null) warningImage.Color = Color.White;
        PavoSignals.PlayStandLoopSignal.Dispatch();
        ShowIcon(false);
        if (figure != null) figure.Active = true;
        if (soundManager.IsLayerMuted(SoundLayer.Music) && figure != null && figure.GetInChildren<SoundSource>().Alive() is { } source) source.Mute = true;
        // Only X and Y are replaced, so each picture keeps its width and height; the first OnDrag
        // that pans overwrites this place.
        foreach (var picture in Pictures()) picture.UvRect = picture.UvRect with { X = StartUv.X, Y = StartUv.Y };
        if (!IsDone && boneColliders.Length > 0)
        {
            var r = Rng.Global.Range(0, boneColliders.Length);
            ShowFracture(r, true);
        }
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        soundManager.PlaySound(CustomSoundMapping.Map.XMeachin, SoundLayer.Main, isLooping: true);
    }

    public override void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!IsCanDrag || figure == null || UICamera.Alive() is not { } camera) return;
        figure.Transform.Position = camera.ScreenToWorld(new Vector3(e.Position, 0));
        // The offset is in local units and has to follow the line above, which sets the whole
        // position from the pointer and would wipe it out.
        figure.Transform.LocalPosition += DragOffset;
        lastPosition = figure.Transform.LocalPosition;
        // Bonus returns to the world position saved at registration after each move of the figure,
        // so it stays in place even when it hangs below the figure.
        if (Bonus != null) Bonus.Transform.Position = OldPos;
        PanPictures(CanvasPlace());
        if (IsDone) return;
        var spot = SpotUnder(Trriger);
        if (spot == null || spot.itemId != GameClinicItemId.Perspective) return;
        var index = FractureIndex(spot.Object.Name);
        if (index >= 0) StartRoutine(openBoneGame(spot, index));
    }

    public override void OnEndDrag(PointerData e)
    {
        // Stopped ahead of the IsCanDrag test, since dragging may have been switched off before
        // the finger lifts and the looping sound would then play on.
        soundManager.StopSound(CustomSoundMapping.Map.XMeachin, SoundLayer.Main);
        if (!IsCanDrag) return;
        PutBack();
        PavoSignals.StopPlayStandLoopSignal.Dispatch();
        // The drawn index is not stored, so every fracture is hidden. When the test above has
        // returned early for an open bone game, DelayCloseBoneGame hides its fracture instead.
        for (var i = 0; i < boneColliders.Length; i++) ShowFracture(i, false);
    }

    /// <summary>The one panel a spot opens: the last of the digits in its name (ours end in their index); -1 without one.</summary>
    public static int FractureIndex(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var last = -1;
        var at = -1;
        for (var i = 0; i < Digits.Length; i++)
        {
            var found = name.LastIndexOf(Digits[i], StringComparison.Ordinal);
            // A missing digit gives -1, which is never greater than at, so it is passed over. For
            // "bone_2_1", digit 1 is found at 7 and digit 2 at 5, so the result is 1.
            if (found > at) (at, last) = (found, i);
        }
        return last;
    }

    /// <summary>The picture's UV place for the figure at (x, y) of the canvas, and each fracture picture's.</summary>
    public void PanPictures(Vector2 at)
    {
        // At canvas (0, 0) this gives about (0.437, 0.471), and moving the figure 100 units along
        // X adds about 0.168.
        if (rawImg != null) rawImg.UvRect = rawImg.UvRect with { X = (at.X + PictureX) * PictureScaleX, Y = (at.Y + PictureY) * PictureScaleY };
        for (var i = 0; i < duanlie.Length && i < FractureShift.Length; i++)
        {
            var scale = FractureScale(i);
            duanlie[i].UvRect = duanlie[i].UvRect with { X = (at.X + FractureShift[i].X) * scale.X, Y = (at.Y + FractureShift[i].Y) * scale.Y };
        }
    }

    private Vector2 CanvasPlace()
    {
        var local = figure!.Transform.LocalPosition;
        if (canvasSpace.Alive() is not { } space || figure.Transform.Parent.Alive() is not { } parent) return new Vector2(local.X, local.Y);
        // Goes from the parent's space through world space into the canvas's, as PanPictures
        // expects; without a canvasSpace or a parent the local position is used unchanged. The
        // caller must have checked figure for null.
        var p = space.InverseTransformPoint(parent.TransformPoint(local));
        return new Vector2(p.X, p.Y);
    }

    private IEnumerable<UiTexture> Pictures()
    {
        if (rawImg != null) yield return rawImg;
        foreach (var picture in duanlie) yield return picture;
    }

    private void ShowFracture(int index, bool shown)
    {
        // Each array is checked by its own length, so a shorter one is skipped while the others
        // still switch; the index must not be negative.
        if (index < boneColliders.Length && boneColliders[index] != null) boneColliders[index].Active = shown;
        if (index < duanlie.Length) duanlie[index].Object.Active = shown;
        if (index < duanlieImage.Length) duanlieImage[index].Object.Active = shown;
    }
}
