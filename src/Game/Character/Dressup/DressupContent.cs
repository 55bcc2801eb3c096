/*
 * Registers with the resource library, under fixed path strings, the builders for the dressing
 * rooms' tabs, item cells, colour palette and hint ring, and then registers both room scenes. Each
 * builder assembles a small object tree and fills the fields of the view component on it, so the
 * views need not search for their images. DressupGrids later loads the tab and cell templates by
 * the paths named in the category data and instantiates them under its grids, while
 * DressupScene.Wire loads the hint by its path. Register has to run before either room is built,
 * because the scenes themselves are registered there.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;

namespace Game.Character.Dressup;

// The templates of the dressing rooms: the category tabs the category table names, the two item cells, the
// colour palette and the hint ring, and both scenes.
public static class DressupContent
{
    public const string ItemCellPath = "UIPrefabs/Dressup_Item_button";
    public const string TallItemCellPath = "UIPrefabs/Dressup_Item_button1";
    public const string ColorPanelPath = "UIPrefabs/Dressup_ChangeColor_Panel";
    public const string HintPath = "Prefabs/DressupHint";
    public const string ButtonChild = "Button";
    public const string IconChild = "Icon";
    public const string SelectChild = "Select";
    /// <summary>
    /// Sorts the ring above the room's background (-100) and mirror (-50) in DressupRoom.
    /// </summary>
    public const int HintSortingOrder = -10;

    // The button template of each category of the two rooms, as the category table names them.
    public static readonly IReadOnlyList<(string Template, string Category)> CategoryButtons =
    [
        ("UIPrefabs/Dressup_Category_top", "Dressup_Top"),
        ("UIPrefabs/Dressup_Category_Bottom", "Dressup_Bottom"),
        ("UIPrefabs/Dressup_Category_dress", "Dressup_Dress"),
        ("UIPrefabs/Dressup_Category_Socks", "Dressup_Socks"),
        ("UIPrefabs/Dressup_Category_shoes", "Dressup_Shoes"),
        ("UIPrefabs/Dressup_Category_ornaments", "Dressup_Earrings"),
        ("UIPrefabs/Dressup_Category_top_boy", "DressupBoy_Top"),
        ("UIPrefabs/Dressup_Category_Bottom_boy", "DressupBoy_Bottom"),
        ("UIPrefabs/Dressup_Category_Shoes", "DressupBoy_Shoes"),
    ];

    /// <summary>
    /// List order is left-to-right order in the palette, and the count sets the palette's width, so
    /// a new entry widens the card without other changes.
    /// </summary>
    public static readonly IReadOnlyList<(ChangeColorType Type, Color Colour)> Swatches =
    [
        (ChangeColorType.White, Color.White),
        (ChangeColorType.Red, Palette.Coral),
        (ChangeColorType.Blue, Palette.Sky),
        (ChangeColorType.Green, Palette.Mint),
        (ChangeColorType.Yellow, Palette.Sun),
    ];

    /// <summary>
    /// Sized for the selected tab's body plus shadow room on both sides, so a tab can switch to its
    /// selected picture without outgrowing the cell. DressupRoom derives the category column's
    /// width and cell height from it too.
    /// </summary>
    public static Vector2 CategoryCell => DressupArt.TabSelectedBody + new Vector2(ShadowedSprite.ShadowRoom * 2);

    /// <summary>
    /// The art comes first, because the tab builders load the icons of these categories by name.
    /// </summary>
    public static void Register()
    {
        DressupArt.Register(CategoryButtons.Select(b => b.Category));
        foreach (var (template, category) in CategoryButtons)
        {
            var name = category;
            // Each builder captures its own category name. Two of the shoe template paths differ
            // only in the case of one letter, so copy their spelling exactly.
            ResourceLibrary.RegisterTemplate(template, () => BuildCategoryButton(name));
        }
        ResourceLibrary.RegisterTemplate(ItemCellPath, () => BuildItemCell(DressupArt.Cell));
        ResourceLibrary.RegisterTemplate(TallItemCellPath, () => BuildItemCell(DressupArt.CellTall));
        ResourceLibrary.RegisterTemplate(ColorPanelPath, BuildColorPanel);
        ResourceLibrary.RegisterTemplate(HintPath, BuildHint);
        DressupScene.Register();
        DressupBoyScene.Register();
    }

    // A grid cell holding the tab, so the tab can stick out of the column when selected.
    private static SceneObject BuildCategoryButton(string category)
    {
        var cell = SceneObject.CreateUi(category);
        ((UiRect)cell.Transform).SizeDelta = CategoryCell;
        var button = UiParts.Picture(cell, ButtonChild, DressupArt.Tab);
        // Starts in the unselected position, matching the unselected tab and icon pictures set
        // here.
        GameDressupCategoryView.Place(button.Transform, GameDressupCategoryView.UnselectedPlace);
        UiParts.PressableButton(button);
        var icon = UiParts.Picture(button, IconChild, DressupArt.Icon(category, false));
        GameDressupCategoryView.Place(icon.Transform, GameDressupCategoryView.UnselectedIconPlace);
        // Keeps the icon from catching the pointer, so a press on it reaches the button
        // underneath.
        icon.Get<UiImage>()!.RaycastTarget = false;
        // The view sits on the child button, not on the cell. DressupGrids relies on this when it
        // clears the column: it destroys the view's parent, which takes the whole cell along.
        var view = button.Add<GameDressupCategoryView>();
        view.targetImage = button.Get<UiImage>();
        view.selectSprite = ResourceLibrary.Load<Sprite>(DressupArt.TabSelected);
        view.itemImage = icon.Get<UiImage>();
        view.selectItemImage = ResourceLibrary.Load<Sprite>(DressupArt.Icon(category, true));
        return cell;
    }

    // The cell's card, the garment's picture on it, the worn frame, and the marks every item keeps hidden.
    private static SceneObject BuildItemCell(string card)
    {
        // Only a provisional name: DressupGrids renames each instantiated cell to its catalogue
        // entry's id.
        var cell = SceneObject.CreateUi("Dressup_Item");
        ((UiRect)cell.Transform).SizeDelta = UiParts.SpriteSize(card);
        UiParts.Image(cell, card);
        var icon = UiParts.Picture(cell, IconChild, DressupArt.CellPlain);
        icon.Get<UiImage>()!.RaycastTarget = false;
        var frame = UiParts.Picture(cell, SelectChild, DressupArt.CellFrame);
        frame.Get<UiImage>()!.RaycastTarget = false;
        // Starts without the worn frame; the view holds the reference needed to show it.
        frame.Active = false;
        var view = cell.Add<GameDressupItemView>();
        view.mTargetImage = icon.Get<UiImage>();
        view.mSelectObj = frame;
        view.mLockekObj = Mark(cell, "Lock");
        view.mGetFreeObj = Mark(cell, "GetFree");
        view.rankLockUI = Mark(cell, "RankLock");
        return cell;
    }

    /// <summary>
    /// The three marks share one picture and one offset and differ only by name. Like the icon and
    /// the frame they ignore the pointer, so presses go to the cell.
    /// </summary>
    private static SceneObject Mark(SceneObject cell, string name)
    {
        var mark = UiParts.Placed(UiParts.Picture(cell, name, DressupArt.Lock), new Vector2(40, 40));
        mark.Get<UiImage>()!.RaycastTarget = false;
        return mark;
    }

    // A row of swatches on a small card; the card stays folded until the palette is told to appear.
    private static SceneObject BuildColorPanel()
    {
        var panel = SceneObject.CreateUi("ColorPanel");
        // One swatch plus its shadow room on both sides, so neighbours sit edge to edge without
        // their shadows overlapping.
        var step = DressupArt.SwatchBody.X + ShadowedSprite.ShadowRoom * 2;
        ((UiRect)panel.Transform).SizeDelta = new Vector2(step * Swatches.Count, step);
        for (var i = 0; i < Swatches.Count; i++)
        {
            var (type, colour) = Swatches[i];
            // Centres the row on the card: with five swatches the offsets run from -2 to 2 steps,
            // the third at 0. Dividing by 2f keeps the half steps an even count needs, so four
            // swatches would start at -1.5.
            var swatch = UiParts.Placed(UiParts.Picture(panel, type.ToString(), DressupArt.Swatch), new Vector2((i - (Swatches.Count - 1) / 2f) * step, 0));
            swatch.Get<UiImage>()!.Color = colour;
            var mark = UiParts.Picture(swatch, SelectChild, DressupArt.SwatchMark);
            mark.Get<UiImage>()!.RaycastTarget = false;
            var view = swatch.Add<GameDressupChangeColorView>();
            (view.targetColorType, view.targetChangeColor, view.selectEffectObj, view.isSelect) = (type, colour, mark, type == ChangeColorType.White);
        }
        return panel;
    }

    // The ring lies on the floor under her feet until she is first turned.
    private static SceneObject BuildHint()
    {
        // A plain scene object rather than a UI one, since the ring is drawn in the room and not
        // on the canvas.
        var hint = new SceneObject("Hint");
        var ring = hint.Add<SpriteVisual>();
        ring.Sprite = ResourceLibrary.Load<Sprite>(DressupArt.HintRing);
        ring.SortingOrder = HintSortingOrder;
        return hint;
    }
}
