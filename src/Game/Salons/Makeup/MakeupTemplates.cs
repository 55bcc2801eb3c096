using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character.FaceDesign;
using Game.UI.Hints;

namespace Game.Salons.Makeup;

// The salon's templates by name: the seven tabs, the three kinds of tool button, the tool picture, the cloth and the two hint hands.
public static class MakeupTemplates
{
    public const string UIPrefabs = "UIPrefabs/";
    public const string DragItem = UIPrefabs + "Makeup_Drag_Item_Prefab";
    public const string EyelineItem = UIPrefabs + "Makeup_Eyeline_Item_Prefab";
    public const string LipGlossItem = UIPrefabs + "Makeup_LipGloss_Item_Prefab";
    public const string IconName = "Icon";
    public const string SelectName = "Select";
    public const string SecondPictureName = "Picture2";
    public const string RayPointName = "RayPoint";
    public const float IconScale = 0.72f;
    public static readonly Vector2 ClothRayPoint = new(-40, 30);

    public static void Register(IEnumerable<string> tabs)
    {
        foreach (var name in tabs) ResourceLibrary.RegisterTemplate(UIPrefabs + name, () => BuildTab(name));
        ResourceLibrary.RegisterTemplate(DragItem, () => BuildItem(DragItem, lipGloss: false));
        ResourceLibrary.RegisterTemplate(EyelineItem, () => BuildItem(EyelineItem, lipGloss: false));
        ResourceLibrary.RegisterTemplate(LipGlossItem, () => BuildItem(LipGlossItem, lipGloss: true));
        ResourceLibrary.RegisterTemplate(GameMakeupSceneManager.ToolPicturePath, BuildToolPicture);
        ResourceLibrary.RegisterTemplate(GameMakeupSceneManager.ClearItemPath, BuildClearItem);
        ResourceLibrary.RegisterTemplate(GameMakeupDragToolView.GesturePath, BuildGesture);
        ResourceLibrary.RegisterTemplate(GestureManager.HandPath, BuildHand);
    }

    private static SceneObject BuildTab(string name)
    {
        var tab = ShapingTemplates.Tab(name, MakeupArt.TabIcon(name, false));
        var view = tab.Add<GameMakeupCategoryView>();
        view.selectSprite = ResourceLibrary.Load<Sprite>(ShapingArt.TabSelected);
        view.selectContentSprite = ResourceLibrary.Load<Sprite>(MakeupArt.TabIcon(name, true));
        return tab;
    }

    // The catalogue icon on a soft slot, a holder for the tool picture, and the selection mark.
    private static SceneObject BuildItem(string path, bool lipGloss)
    {
        var cell = SceneObject.CreateUi(path);
        ((UiRect)cell.Transform).SizeDelta = MakeupArt.CellBody;
        UiParts.Image(cell, MakeupArt.ItemCell);
        var icon = UiParts.Child(cell, IconName, new Vector2(160, 160));
        icon.Transform.LocalScale = new Vector3(IconScale);
        icon.Add<UiImage>().RaycastTarget = false;
        UiParts.Child(cell, GameMakeupSceneManager.ChangeImageName, Vector2.Zero);
        var mark = UiParts.Picture(cell, SelectName, MakeupArt.SelectMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        if (!lipGloss)
        {
            var view = cell.Add<GameMakeupPaintingItemView>();
            (view.mTargetImage, view.mSelectObj) = (icon.Get<UiImage>(), mark);
            return cell;
        }
        // The pot in the cell's middle, under the selection mark, with the wand leaning on its right.
        var wand = UiParts.Placed(UiParts.Child(cell, SecondPictureName, Vector2.Zero), new Vector2(28, -30));
        wand.Transform.LocalEulerAngles = new Vector3(0, 0, 60);
        wand.Transform.LocalScale = new Vector3(0.6f);
        wand.Add<UiImage>().RaycastTarget = false;
        var gloss = cell.Add<GameMakeupLipglossItemView>();
        (gloss.mTargetImage, gloss.mTargetImage2, gloss.mSelectObj) = (icon.Get<UiImage>(), wand.Get<UiImage>(), mark);
        return cell;
    }

    private static SceneObject BuildToolPicture()
    {
        var holder = SceneObject.CreateUi("ItemDragToolButton");
        UiParts.Child(holder, "Image", Vector2.Zero).Add<UiImage>().RaycastTarget = false;
        return holder;
    }

    private static SceneObject BuildClearItem()
    {
        var root = SceneObject.CreateUi(GameMakeupSceneManager.ClearItemPath);
        ((UiRect)root.Transform).SizeDelta = MakeupArt.CellBody;
        UiParts.Image(root, MakeupArt.ItemCell).Get<UiImage>()!.RaycastTarget = false;
        var cloth = UiParts.Picture(root, GameMakeupSceneManager.ChangeImageName, MakeupArt.Cloth);
        var point = UiParts.Placed(UiParts.Child(cloth, RayPointName, Vector2.Zero), ClothRayPoint);
        var view = cloth.Add<GameMakeupClearItemView>();
        (view.curToolRayPos1, view.oldParent) = (point.Transform, root.Transform);
        return root;
    }

    private static SceneObject BuildGesture()
    {
        var hand = Hand("Gesture");
        hand.Add<GameMakeupGesture>();
        return hand;
    }

    private static SceneObject BuildHand()
    {
        var hand = Hand("AniGesture");
        var image = hand.Get<UiImage>()!;
        var view = hand.Add<FeedTipHandView>();
        (view.yours, view.showSprite) = (image, [image.Sprite!]);
        return hand;
    }

    // A hand whose fingertip is its pivot.
    private static SceneObject Hand(string name)
    {
        var hand = SceneObject.CreateUi(name);
        ((UiRect)hand.Transform).SizeDelta = MakeupArt.HandBody;
        ((UiRect)hand.Transform).Pivot = GameMakeupGesture.FingerPivot;
        var image = hand.Add<UiImage>();
        image.Sprite = ResourceLibrary.Load<Sprite>(MakeupArt.Hand);
        image.RaycastTarget = false;
        return hand;
    }
}
