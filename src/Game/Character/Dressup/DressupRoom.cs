using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.UI.Buttons;
using Game.UI.Categories;

namespace Game.Character.Dressup;

// The object tree both dressing rooms share: the perspective camera on the room and the mirror, and the UI camera's
// canvas with the score bar, the coin row, the category column, the item page, the next button and the bubble.
public static class DressupRoom
{
    public const string UiCameraName = "Camera_UI";
    public const string AnchorBottomName = "Anchor_Bottom";
    public const string MirrorHomeName = "MirrorHome";
    public const string ItemsScrollName = "ItemsScroll";
    public const float FieldOfView = 36;
    public const float GeneratorY = 40;
    public const int ItemColumns = 3;
    public const int BackgroundOrder = -100;
    public const int MirrorOrder = -50;
    public static readonly Vector3 BackgroundPlace = new(-2, 5.9f, -10);
    public static readonly Vector3 MirrorPlace = new(10.5f, -0.6f, -4);
    // The UI camera looks at its canvas far from the room, so rays of the main camera never reach the buttons.
    public static readonly Vector3 UiCameraPlace = new(0, -3000, 0);
    public static readonly Vector2[] CoinRanges = [new(-470, -400), new(-260, -200), new(-70, 0)];

    private static readonly Color Sky = Color.Lerp(Palette.PinkLight, Color.White, 0.6f);

    public sealed record Parts(
        SceneObject Canvas, SceneObject Mirror, Transform MirrorHome, SceneObject NextButton, SceneObject Bubble, SceneObject BackButton);

    public static Parts Build(string roomSprite)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var main = camera.Add<Camera>();
        (main.Orthographic, main.FieldOfView, main.Background) = (false, FieldOfView, Sky);
        camera.Transform.LocalPosition = GameDressupSceneBase.CameraFar;
        camera.Transform.LocalEulerAngles = GameDressupSceneBase.CameraAngles;

        var background = new SceneObject(GameDressupSceneBase.BgTextureName);
        Backdrop(background, roomSprite, BackgroundOrder, BackgroundPlace);
        var home = new SceneObject(MirrorHomeName);
        var mirror = new SceneObject("Mirror");
        mirror.Transform.SetParent(home.Transform, keepWorldPose: false);
        Backdrop(mirror, DressupArt.Mirror, MirrorOrder, MirrorPlace);

        var canvas = UiCanvasRoot();
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-300, 312);
        var bottom = UiParts.Child(canvas, AnchorBottomName, Vector2.Zero);
        var bottomRect = (UiRect)bottom.Transform;
        (bottomRect.AnchorMin, bottomRect.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y) = ([.. CoinRanges], GeneratorY);
        generator.m_ParentTransform = bottom.Transform;

        UiParts.Placed(UiParts.Picture(canvas, "Panel", DressupArt.Panel), new Vector2(270, -10)).Get<UiImage>()!.RaycastTarget = false;
        CategoryColumn(canvas);
        ItemPage(canvas);
        var next = Button(canvas, "NextButton", DressupArt.Next, new Vector2(0, -300), PavoUIButtonId.NextScene);
        var bubble = Button(canvas, "Bubble", DressupArt.Bubble, new Vector2(-60, 150), PavoUIButtonId.BubbleButton);
        bubble.Active = false;
        var back = Button(canvas, "BackMapButton", DressupArt.BackMap, new Vector2(-545, -305), PavoUIButtonId.BackHome);
        canvas.Add<PavoTouchGestureController>();
        return new Parts(canvas, mirror, home.Transform, next, bubble, back);
    }

    // Drawn by the main camera in depth, turned to face it: the camera looks down the world's -z.
    private static void Backdrop(SceneObject target, string sprite, int order, Vector3 place)
    {
        var visual = target.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(sprite);
        visual.SortingOrder = order;
        target.Transform.LocalPosition = place;
        target.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
    }

    // The UI camera far from the room and its camera canvas at the design size; the photo studio stands on the same.
    public static SceneObject UiCanvasRoot()
    {
        if (!Tags.IsDefined(GameMainController.UICameraTag)) Tags.Define(GameMainController.UICameraTag);
        var uiCamera = new SceneObject(UiCameraName) { Tag = GameMainController.UICameraTag };
        uiCamera.Transform.LocalPosition = UiCameraPlace;
        var camera = uiCamera.Add<Camera>();
        (camera.Orthographic, camera.Clear, camera.Depth) = (true, ClearMode.DepthOnly, 1);
        var root = SceneObject.CreateUi("Canvas");
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return root;
    }

    // One column of tabs at the room's right edge.
    private static void CategoryColumn(SceneObject canvas)
    {
        var column = UiParts.Placed(UiParts.Child(canvas, CreateUICategoryCommand.GridName, new Vector2(DressupContent.CategoryCell.X, DressupGrids.MinHeight)), new Vector2(560, -10));
        var grid = column.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (DressupContent.CategoryCell - new Vector2(0, 16), new Vector2(0, -6), GridConstraint.FixedColumns, 1);
    }

    // The page of cells scrolls up and down inside the panel; its grid hangs from the view's top edge.
    private static void ItemPage(SceneObject canvas)
    {
        var view = UiParts.Placed(UiParts.Child(canvas, ItemsScrollName, new Vector2(ItemColumns * 136 + 12, 600)), new Vector2(270, -10));
        view.Add<UiClip>();
        view.Add<UiImage>().Color = Color.White.WithAlpha(0);
        var items = UiParts.Child(view, DressupGrids.ItemGridName, new Vector2(ItemColumns * 136, DressupGrids.MinHeight));
        var rect = (UiRect)items.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var grid = items.Add<UiGrid>();
        (grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) = (GridConstraint.FixedColumns, ItemColumns, Engine.Text.TextAnchor.UpperCenter);
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)view.Transform, rect);
    }

    private static SceneObject Button(SceneObject canvas, string name, string sprite, Vector2 at, PavoUIButtonId id)
    {
        var button = UiParts.Placed(UiParts.Picture(canvas, name, sprite), at);
        var view = button.Add<PavoUIButtonView>();
        (view.selfButtonName, view.selfButtonId) = (name, id);
        return button;
    }
}
