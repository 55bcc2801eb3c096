using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;

namespace Game.Show.Replay;

// What a rebuilt stage loads besides the show's own rigs: the replay camera with its light and the makeup material.
public static class ReplayContent
{
    public const string CameraName = "RecordCamera";
    public const string LightName = "RecordLight";
    public const float FieldOfView = 40;

    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(RecordStage.RecordCameraPath, BuildRecordCamera);
        // A built-in recipe: the window draws those, and the overlay is the item's own picture.
        ResourceLibrary.Register(RecordStage.MakeupMaterialPath, () => new Material("Unlit") { Name = "MakeupMat" });
    }

    // Draws over the backdrop of stage parts; the UI layer is the canvases' own.
    private static SceneObject BuildRecordCamera()
    {
        var root = new SceneObject("ShowRecordCamera");
        var cameraObject = new SceneObject(CameraName);
        cameraObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        var camera = cameraObject.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Clear, camera.Depth) = (false, FieldOfView, ClearMode.Nothing, RecordStage.CameraDepth);
        camera.CullingMask = ~(1 << Layers.ByName(ShowScene.UiLayer));
        var light = new SceneObject(LightName);
        light.Transform.SetParent(root.Transform, keepWorldPose: false);
        light.Add<LightFlag>();
        return root;
    }
}
