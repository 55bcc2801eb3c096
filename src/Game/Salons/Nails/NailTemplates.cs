using System.Numerics;
using Engine.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Game.Character.Catalogue;
using Game.Character.FaceDesign;
using Game.Salons.Makeup;

namespace Game.Salons.Nails;

// The nail salon's templates and pictures by name: five tabs, the two item buttons, the ring models, and the
// polish and pattern materials with the polish bottles.
public static class NailTemplates
{
    public const string UIPrefabs = "UIPrefabs/";
    public const string DragItem = UIPrefabs + "Nail_Drag_Item_Prefab";
    public const string SmallItem = UIPrefabs + "Nail_Drag_SmallItem_Prefab";
    public const string RingModels = "ring/models/ring_";
    public const string Prefix = "Nail/";
    public const int RingModelCount = 12;
    public static readonly Vector2 SmallCellBody = new(150, 110);

    public static readonly (string Tab, AssetCategoryType Category)[] Tabs =
    [
        ("Nail_Category_Shape", AssetCategoryType.Nail_Shape),
        ("Nail_Category_Color", AssetCategoryType.Nail_Polish),
        ("Nail_Category_Pattern", AssetCategoryType.Nail_Pattern),
        ("Nail_Category_Ring", AssetCategoryType.Nail_Ring),
        ("Nail_Category_Bracelet", AssetCategoryType.Nail_Accessories),
    ];

    public static void Register()
    {
        RegisterPaints();
        NailArt.RegisterIcons();
        foreach (var (tab, category) in Tabs) ResourceLibrary.RegisterTemplate(UIPrefabs + tab, () => BuildTab(tab, category));
        ResourceLibrary.RegisterTemplate(DragItem, () => BuildItem(DragItem, MakeupArt.CellBody));
        ResourceLibrary.RegisterTemplate(SmallItem, () => BuildItem(SmallItem, SmallCellBody));
        for (var k = 1; k <= RingModelCount; k++)
        {
            var style = k;
            ResourceLibrary.Register(RingPicture(style), () => NailArt.RingHalf(style));
            ResourceLibrary.RegisterTemplate(RingModels + k.ToString("000"), () => BuildRing(style));
        }
    }

    // Each polish and pattern entry's first material carries what it lays on a nail; a polish's second picture is its bottle.
    private static void RegisterPaints()
    {
        foreach (var (family, style, _, entry) in CatalogueBuilder.Expand(CatalogueTable.Families))
        {
            if (family.Category is not (AssetCategoryType.Nail_Polish or AssetCategoryType.Nail_Pattern)) continue;
            var (category, id) = (family.Category, entry.id);
            ResourceLibrary.Register(entry.materialHolderList[0].materialPath, () => new Material("Unlit") { Name = id, MainTexture = NailArt.Paint(category, style, id) });
            if (entry.imageHolderList.Count > 1)
                ResourceLibrary.Register(entry.imageHolderList[1].imagePath, () => ArtKit.Sprite((int)NailArt.BottleBody.X, (int)NailArt.BottleBody.Y, c => NailArt.Bottle(c, style), pivot: Vector2.Zero));
        }
    }

    private static SceneObject BuildTab(string name, AssetCategoryType category)
    {
        var tab = ShapingTemplates.Tab(name, NailArt.TabIcon(category, false));
        var view = tab.Add<GameNailCategoryView>();
        view.targetImage = CategoryIcon(tab);
        // The tab sets its icon's x to 11 or 20 when selected or not: a holder left of the middle keeps it centred.
        if (view.targetImage != null)
        {
            var holder = UiParts.Child(tab, "IconHolder", Vector2.Zero);
            holder.Transform.LocalPosition = new Vector3(-(GameNailCategoryView.SelectedIconX + GameNailCategoryView.IconX) / 2, 0, 0);
            view.targetImage.Transform.SetParent(holder.Transform, false);
            view.targetImage.Transform.LocalPosition = new Vector3(GameNailCategoryView.IconX, 0, 0);
        }
        view.recordSprite = view.targetImage.Alive()?.Sprite;
        view.selectSpriteBG = ResourceLibrary.Load<Sprite>(ShapingArt.TabSelected);
        view.selectSprite = ResourceLibrary.Load<Sprite>(NailArt.TabIcon(category, true));
        return tab;
    }

    private static UiImage? CategoryIcon(SceneObject tab) => tab.Transform.ChildCount > 0 ? tab.Transform.GetChild(0).Object.Get<UiImage>() : null;

    private static SceneObject BuildItem(string path, Vector2 body)
    {
        var cell = SceneObject.CreateUi(path);
        ((UiRect)cell.Transform).SizeDelta = body;
        UiParts.Image(cell, MakeupArt.ItemCell);
        var icon = UiParts.Child(cell, MakeupTemplates.IconName, new Vector2(body.Y, body.Y));
        icon.Transform.LocalScale = new Vector3(MakeupTemplates.IconScale);
        icon.Add<UiImage>().RaycastTarget = false;
        var mark = UiParts.Picture(cell, MakeupTemplates.SelectName, MakeupArt.SelectMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        var view = cell.Add<GameNailPaintingItemView>();
        (view.mTargetImage, view.mSelectObj) = (icon.Get<UiImage>(), mark);
        return cell;
    }

    public static string RingPicture(int style) => Prefix + "Ring/" + style.ToString("000");

    // One quad with half the band, reaching out from its anchor; the left anchor mirrors it into the other half. The
    // picture is a shared sprite, so a ring needs no material of its own.
    private static SceneObject BuildRing(int style)
    {
        var ring = new SceneObject("ring_" + style.ToString("000"));
        var quad = ring.Add<SpriteVisual>();
        quad.Sprite = ResourceLibrary.Load<Sprite>(RingPicture(style));
        quad.SortingOrder = DollDepth.Rings;
        return ring;
    }
}
