using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Spa;

// What every spa tool on the plate shares: it is lifted under the drag parent, follows the finger with its offset,
// lets rays through while held and goes back to where it lay.
public abstract class SpaCarriedTool : GameView
{
    public const string DragParentName = "Spa_ToolsDragParent";

    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public AssetCategoryType targetCategoryType;
    public SceneObject?[] hideObjs = [];
    public Vector3 changeScale = Vector3.One;
    public Vector3 changeAngle;
    public Vector3 toolPosOffSet;

    public Vector3 recordScale;
    public Vector3 recordPos;
    public Vector3 recordEurAngle;
    public Transform? recordParentTrans;
    public UiImage? dragParentImage;
    public Camera? uiCamera;
    public StateAnimator? animator;

    protected override void OnRegister()
    {
        Record();
        dragParentImage = SceneObject.FindActive(DragParentName).Alive()?.Get<UiImage>();
        uiCamera = Object.GetInParents<UiCanvas>().Alive()?.Camera;
        base.OnRegister();
    }

    /// <summary>True while the finger carries any plate tool: the drag parent shows only then.</summary>
    public static bool AnyHeld => SceneObject.FindActive(DragParentName).Alive()?.Get<UiImage>().Alive()?.Enabled == true;

    public void Record()
    {
        (recordScale, recordPos, recordEurAngle, recordParentTrans) = (Transform.LocalScale, Transform.LocalPosition, Transform.LocalEulerAngles, Transform.Parent);
    }

    public StateAnimator? Animator => animator.Alive() ?? (animator = SpaFace.AnimatorOf(dressController));

    /// <summary>Takes the tool up under the drag parent at the finger, at the held scale times <paramref name="scaleFactor"/>.</summary>
    public void PickUp(PointerData e, float scaleFactor = 1)
    {
        ArgumentNullException.ThrowIfNull(e);
        var parent = dragParentImage.Alive();
        if (parent != null)
        {
            Transform.SetParent(parent.Transform, true);
            parent.Enabled = true;
        }
        ShowHidden(false);
        Transform.LocalScale = changeScale * scaleFactor;
        Transform.LocalEulerAngles = changeAngle;
        FollowFinger(e.Position);
        BlockRays(false);
        dressController.mCurCharacterController.Alive()?.MakeCharacterFaceToCamera();
    }

    public void FollowFinger(Vector2 screen)
    {
        var camera = uiCamera.Alive();
        if (camera == null) return;
        Transform.Position = camera.ScreenToWorld(new Vector3(screen, 0));
        Transform.Position = Transform.TransformPoint(toolPosOffSet);
    }

    /// <summary>Back under the parent it lay in; <paramref name="restore"/> also gives back its place, scale and turn.</summary>
    public void PutBack(bool restore)
    {
        if (recordParentTrans.Alive() != null) Transform.SetParent(recordParentTrans, true);
        if (dragParentImage.Alive() is { } parent) parent.Enabled = false;
        if (!restore) return;
        (Transform.LocalScale, Transform.LocalEulerAngles, Transform.LocalPosition) = (recordScale, recordEurAngle, recordPos);
    }

    // Empty entries are skipped.
    public void ShowHidden(bool show)
    {
        foreach (var hidden in hideObjs)
            if (hidden.Alive() is { } o) o.Active = show;
    }

    public void BlockRays(bool block)
    {
        foreach (var image in Object.GetAllInChildren<UiImage>(includeInactive: true)) image.RaycastTarget = block;
    }

    public void Click() => soundManager.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, isLooping: false);

    public GameSpaPlateToolView? Plate => Object.GetInParents<GameSpaPlateToolView>().Alive() ?? SceneObject.FindFirst<GameSpaPlateToolView>();

    protected bool IsCategory(AssetCategoryType category) => (int)targetCategoryType == (int)category;
}
