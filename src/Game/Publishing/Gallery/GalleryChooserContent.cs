/*
 * Registers the sprites and the template of the picture chooser with the resource library and
 * builds its objects in code. Build runs through the registered template, hands the rows, the
 * empty label and the cancel button to GalleryChooserPopup, and leaves the grid without cells. The
 * popup then calls Cell once for each file and fills the returned picture when its thumbnail is
 * ready. Build and Cell take sprites by name, so Register has to come before either is used.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;

namespace Game.Publishing.Gallery;

// The chooser's card: a title, a scrolling grid of pictures, each in a white frame over its file's name, and a Cancel pill.
public static class GalleryChooserContent
{
    public const string CardSprite = "Commons/Gallery/Card";
    public const string CellSprite = "Commons/Gallery/Cell";
    public const string PictureName = "Picture";
    /// <summary>
    /// The popup finds the hidden mark under a cell's picture by this name, so the object and the
    /// search have to share it.
    /// </summary>
    public const string UnreadableName = "Unreadable";
    public const int Columns = 3;
    /// <summary>
    /// Also the size in pixels that the popup asks of GalleryThumbnail, so 150 by 100 sets the 3:2
    /// crop as well as the place in the cell.
    /// </summary>
    public static readonly Vector2 PictureBody = new(150, 100);
    public const string CancelSprite = "Commons/Gallery/Cancel";
    public const string Title = "Choose a picture";

    private static readonly Vector2 CardBody = new(640, 540);
    private static readonly Vector2 CellBody = new(170, 150);
    private static readonly Vector2 PictureAt = new(0, 14);
    private static readonly Vector2 NameBody = new(154, 26);
    private static readonly Vector2 NameAt = new(0, -53);
    /// <summary>
    /// The gap wanted between the visible frames: three columns take 3 * 170 + 2 * 14 = 538 of the
    /// list's 600 units.
    /// </summary>
    private const float CellGap = 14;
    private const float NameMinSize = 11;
    private static readonly Vector2 CancelBody = new(220, 72);
    private static readonly Vector2 ListSize = new(600, 340);

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(CellSprite, () => ShadowedSprite.Make(CellBody, DrawCell));
        ResourceLibrary.Register(CancelSprite, () => ShadowedSprite.Make(CancelBody, (c, r) => PillButton.Draw(c, r, Palette.Coral, "Cancel")));
        ResourceLibrary.RegisterTemplate(GalleryChooserPopup.TemplatePath, Build);
    }

    // A picture's cell: the frame, the picture's place (filled once its thumbnail is read) and its file's name.
    public static (UiButton Button, UiTexture Picture) Cell(SceneObject cells, string name)
    {
        var cell = UiParts.Picture(cells, name, CellSprite);
        // The picture starts as a plain ice-coloured block and ignores the pointer, so that a
        // press on it reaches the cell's button.
        var picture = UiParts.Placed(UiParts.Child(cell, PictureName, PictureBody), PictureAt).Add<UiTexture>();
        (picture.Color, picture.RaycastTarget) = (Palette.Ice, false);
        // The mark is a child of the picture and stays inactive unless the popup fails to read the
        // file.
        var unreadable = UiParts.Label(picture.Object, ArtSizes.TitleText * 0.75f, FontStyle.Bold, "?");
        unreadable.Object.Name = UnreadableName;
        unreadable.Object.Active = false;
        // File names are arbitrary text: with rich text off, tags in a name show as typed, and a
        // long name shrinks on one line, down to NameMinSize.
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(cell, "Name", NameBody), NameAt), ArtSizes.SmallText, FontStyle.Bold, name);
        (label.RichText, label.Wrap, label.BestFit, label.MaxSize, label.MinSize) = (false, false, true, ArtSizes.SmallText, NameMinSize);
        return (UiParts.PressableButton(cell), picture);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("GalleryChooserPopup");
        UiParts.Stretch((UiRect)root.Transform);
        // GalleryChooserPopup.Answer looks for this view to close the modal.
        root.Add<AppModalView>();
        var card = UiParts.Picture(root, "Card", CardSprite);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(560, 60)), new Vector2(0, 210)), ArtSizes.TitleText * 0.75f, FontStyle.Bold, Title);
        var view = UiParts.Placed(UiParts.Child(card, "List", ListSize), new Vector2(0, 10));
        view.Add<UiClip>();
        // The fully transparent image gives the list a surface for the pointer, so a drag can also
        // start between the cells.
        view.Add<UiImage>().Color = Engine.Maths.Color.White.WithAlpha(0);
        // The rows begin with no height and hang from the top centre; with the pivot at the top,
        // added rows extend the content downwards.
        var rows = UiParts.Child(view, "Rows", new Vector2(ListSize.X, 0));
        var rect = (UiRect)rows.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        // The cell sprite includes room for its shadow on both sides, so the spacing gives back
        // twice that room to leave CellGap between the frames.
        var grid = rows.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) =
            (UiParts.SpriteSize(CellSprite), new Vector2(CellGap - ShadowedSprite.ShadowRoom * 2), GridConstraint.FixedColumns, Columns, TextAnchor.UpperCenter);
        rows.Add<UiFitter>().Vertical = FitMode.PreferredSize;
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)view.Transform, rect);
        // The label belongs to the view and not to the rows, because the popup destroys all
        // children of the rows at each rebuild.
        var empty = UiParts.Label(UiParts.Child(view, "Empty", ListSize), ArtSizes.BodyText, FontStyle.Normal, GalleryChooserPopup.EmptyText);
        var cancel = UiParts.Placed(UiParts.Picture(card, GalleryChooserPopup.CancelName, CancelSprite), new Vector2(0, -210));
        // The popup skips a field that is null without a message, so a part left out here would
        // simply do nothing.
        var popup = root.Add<GalleryChooserPopup>();
        (popup.rows, popup.emptyLabel, popup.cancelButton) = (rows.Transform, empty, UiParts.PressableButton(cancel));
        return root;
    }

    private static void DrawCell(ArtCanvas c, Rect r)
    {
        var body = ArtStyle.InsideOutline(r, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius / 2), Color.White, ArtSizes.ObjectOutline);
    }
}
