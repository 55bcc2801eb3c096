using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Scene;
using Game.Foundation;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Character;

// The dressing component of a shown character; so far its worn table, the outfit records and the turn toward the camera.
public partial class GameCharacterController : GameView
{
    public const string MainCharacterName = "MainCharacter";

    private const float TurnSpeed = 8;

    [Inject] public GamePlayerDressController? playerDressController;
    [Inject] public GameData? gameData;
    [Inject] public PavoAssetsManager? assetsManager;
    [Inject] public GameRecordStateModel? gameRecordStateModel;

    public string selfCharacterName = MainCharacterName;
    public Dictionary<AssetCategoryType, PavoAssetData> dicDressupStatus = [];

    private System.Numerics.Quaternion? _targetRotation;

    // The main character is the factory's girl; a name alone does not make one.
    public bool IsMainCharacter => playerDressController != null && playerDressController.mCharacterTrans == Transform;

    // With no camera given, the main camera; the character turns about the vertical axis only, over the next frames.
    public void MakeCharacterFaceToCamera(Transform? cameraTrans = null, Transform? target = null)
    {
        var main = Camera.Main;
        var camera = cameraTrans != null ? cameraTrans : main == null ? null : main.Transform;
        var turned = target != null ? target : Transform;
        if (camera == null) return;
        _targetRotation = Rotations.FromEuler(CommonKit.FaceToTransformQuate(camera, turned));
    }

    protected override void OnUpdate()
    {
        if (_targetRotation is not { } target) return;
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, target, Math.Min(1, TurnSpeed * Engine.Runtime.Clocks.Delta));
    }
}
