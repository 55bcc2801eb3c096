/*
 * Builds the scene objects of the gift page, a single gift item and the delivery animation, and
 * hands their parts to the components that run them. Each builder creates the children, then
 * stores them in the component's public fields. The sprites are loaded by the keys of
 * ContactsGiftArt, so its Register has to come first. BuildPage sets up only an empty grid, and
 * the items come from BuildItem.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;

namespace Game.Phone.Contacts;

// The gift page of four, one gift on its cell with its hearts and a send button, and the delivery van over the phone.
public static class ContactsGiftTemplates
{
    /// <summary>
    /// ContactsGiftArt also sizes the cell's artwork from this, so the art and the grid change
    /// together.
    /// </summary>
    public static readonly Vector2 ItemSize = new(180, 206);
    // Inside the cell's rounded border and clear of it.
    public static readonly Vector2 NameBox = new(140, 28);
    public const float NameMinSize = 12;
    public static readonly Vector2 ItemGap = new(14, 14);

    public static SceneObject BuildPage()
    {
        var root = SceneObject.CreateUi(GameContactGiftItemGrid.TemplatePath);
        ((UiRect)root.Transform).SizeDelta = ContactsContent.CardCell;
        var page = root.Add<GameContactGiftItemGrid>();
        // With two fixed columns, four items make two rows: 374 wide and 426 tall with the gaps.
        var grid = root.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) =
            (ItemSize, ItemGap, GridConstraint.FixedColumns, 2, TextAnchor.MiddleCenter);
        page.m_Grid = grid;
        return root;
    }

    public static SceneObject BuildItem()
    {
        var root = SceneObject.CreateUi(GameContactGiftItem.TemplatePath);
        ((UiRect)root.Transform).SizeDelta = UiParts.SpriteSize(ContactsGiftArt.Cell);
        UiParts.Image(root, ContactsGiftArt.Cell);
        var item = root.Add<GameContactGiftItem>();
        item.PressAnimation = false;
        var icon = UiParts.Placed(UiParts.Picture(root, "Icon", ContactsGiftArt.Icon(ContactGiftName.Rose)), new Vector2(0, 34));
        item.m_GiftIconImage = icon.Get<UiImage>();
        // The icon takes no taps, so they reach the cell beneath it.
        item.m_GiftIconImage!.RaycastTarget = false;
        item.m_GiftNameText = UiParts.Label(UiParts.Placed(UiParts.Child(root, "Name", NameBox), new Vector2(0, -30)), ArtSizes.SmallText, FontStyle.Bold);
        // A long name ("Sports bracelet") shrinks to stay on one line inside its cell.
        (item.m_GiftNameText.BestFit, item.m_GiftNameText.Wrap, item.m_GiftNameText.MaxSize, item.m_GiftNameText.MinSize) = (true, false, ArtSizes.SmallText, NameMinSize);
        var hearts = UiParts.Placed(UiParts.Picture(root, "Hearts", ContactsGiftArt.HeartsTag), new Vector2(48, 80));
        hearts.Get<UiImage>()!.RaycastTarget = false;
        // Set 12 right of the tag's centre to stay clear of the heart, whose own centre lies 22 to
        // the left of it.
        item.m_HeartText = UiParts.Label(UiParts.Placed(UiParts.Child(hearts, "Count", new Vector2(50, 30)), new Vector2(12, 0)), ArtSizes.SmallText, FontStyle.Bold);
        item.m_SendBtn = ContactsContent.Button(root, "ContactGiftSend", ContactsGiftArt.SendButton, new Vector2(0, -70)).Button;
        return root;
    }

    // Over the whole popup: a mask that swallows taps, and the van's frames, then the green disc and its tick.
    public static GameContactSpriteAnimCtrl Delivery(SceneObject content)
    {
        var holder = ContactsContent.Stretched(content, "GiftDelivery");
        var delivery = holder.Add<GameContactSpriteAnimCtrl>();
        // Made before Root, so it comes earlier among the siblings and the animation is drawn over
        // it.
        var mask = ContactsContent.Stretched(holder, "Mask");
        mask.Add<UiImage>().Color = Palette.ModalBackdrop.WithAlpha(0.35f);
        delivery.m_MaskImage = mask;
        var root = ContactsContent.Stretched(holder, "Root");
        root.Active = false;
        delivery.m_Root = root;
        // Loaded in frame order, so index i holds frame i.
        delivery.m_AnimSprite = [.. Enumerable.Range(0, ContactsGiftArt.VanFrames).Select(i => ResourceLibrary.Load<Sprite>(ContactsGiftArt.Van(i))!)];
        delivery.m_AnimImage = UiParts.Picture(root, "Van", ContactsGiftArt.Van(0)).Get<UiImage>();
        delivery.m_AnimImage!.RaycastTarget = false;
        delivery.m_GreenImage = Filled(root, "Green", ContactsGiftArt.Green, FillMethod.Radial360);
        delivery.m_WhiteImage = Filled(root, "White", ContactsGiftArt.White, FillMethod.Radial360);
        delivery.m_VImage = Filled(root, "Tick", ContactsGiftArt.Tick, FillMethod.Horizontal);
        return delivery;
    }

    /// <summary>
    /// Makes a picture that can be uncovered bit by bit through its fill: the discs sweep round and
    /// the tick runs across.
    /// </summary>
    private static UiImage Filled(SceneObject root, string name, string sprite, FillMethod method)
    {
        var image = UiParts.Picture(root, name, sprite).Get<UiImage>()!;
        (image.Kind, image.Fill, image.RaycastTarget) = (ImageKind.Filled, method, false);
        // Each picture is hidden by itself, because otherwise switching Root on would show discs
        // and tick together with the van.
        image.Object.Active = false;
        return image;
    }
}
