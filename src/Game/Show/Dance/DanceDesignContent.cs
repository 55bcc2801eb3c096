/*
 * Supplies the dance design screen with its sprites and builds its objects in code. Register must
 * run before the screen loads anything by these names: it stores a drawing function for each
 * sprite and BuildCardRow as the template behind DesignDanceManagerView.SkillListPath.
 * BuildCardRow makes the scrolling row with a DesignDanceSkillItemView on each card, and
 * BuildSlots makes the programme's slots separately, wiring each view to its image, tip and delete
 * button.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Show.Design;
using Game.UI.Buttons;

namespace Game.Show.Dance;

// The dance design's content: sixteen move cards in a solo and a pair form, the programme's slots with their delete
// buttons, and the scrolling card row.
public static class DanceDesignContent
{
    public const int MoveCount = 16;
    /// <summary>
    /// Moves 10 to 15 are advanced, which makes six of the sixteen.
    /// </summary>
    public const int FirstAdvanced = 10;
    public const string CardPrefix = ShowArt.Prefix + "move_";
    public const string SlotSprite = ShowArt.Prefix + "slot";
    public const string TipSprite = ShowArt.Prefix + "slot_tip";
    public const string DeleteSprite = ShowArt.Prefix + "slot_delete";
    public const string FrameSprite = ShowArt.Prefix + "card_frame";
    public const string GridName = "Grid";
    public static readonly Vector2 CardBody = new(104, 104);
    public static readonly Vector2 SlotBody = new(110, 110);
    public const float CardGap = 16;

    /// <summary>
    /// The move number is written in the invariant culture, so the name is the same on every
    /// device; move 3 ends in "pair_3" for a couple and in "solo_3" otherwise.
    /// </summary>
    public static string CardSprite(int move, SkatingType type) => CardPrefix + (type == SkatingType.Couple ? "pair_" : "solo_") + move.ToString(CultureInfo.InvariantCulture);

    public static bool IsAdvanced(int move) => move >= FirstAdvanced;

    public static void Register()
    {
        for (var move = 0; move < MoveCount; move++)
        {
            // The drawing functions may run after the loop has moved on, and they would all share
            // the loop variable; the copy gives each its own move.
            var m = move;
            ResourceLibrary.Register(CardSprite(m, SkatingType.Sole), () => ArtKit.Sprite((int)CardBody.X, (int)CardBody.Y, c => MoveCardArt.Draw(c, CardBody, m, IsAdvanced(m), pair: false)));
            ResourceLibrary.Register(CardSprite(m, SkatingType.Couple), () => ArtKit.Sprite((int)CardBody.X, (int)CardBody.Y, c => MoveCardArt.Draw(c, CardBody, m, IsAdvanced(m), pair: true)));
        }
        ResourceLibrary.Register(SlotSprite, () => ShadowedSprite.Make(SlotBody, (c, r) => Panel.Draw(c, r, Palette.Ice)));
        // At 126 by 126 the tip is 16 larger than the slot each way, which leaves room for a ring
        // around it.
        ResourceLibrary.Register(TipSprite, () => ArtKit.Sprite((int)SlotBody.X + 16, (int)SlotBody.Y + 16, c =>
            c.Stroke(ArtShapes.RoundRect(4, 4, SlotBody.X + 8, SlotBody.Y + 8, 22), ArtPaint.Solid(Palette.Sun), 7)));
        ResourceLibrary.Register(DeleteSprite, () => ShadowedSprite.Make(new Vector2(44, 44), CloseButton.Draw));
        ResourceLibrary.Register(FrameSprite, () => ArtKit.Sprite((int)CardBody.X, (int)CardBody.Y, c =>
            c.Fill(ArtShapes.RoundRect(0, 0, CardBody.X, CardBody.Y, 18), ArtPaint.Solid(Color.White.WithAlpha(0.45f)))));
        ResourceLibrary.RegisterTemplate(DesignDanceManagerView.SkillListPath, BuildCardRow);
    }

    private static SceneObject BuildCardRow()
    {
        // Read when the row is built, so a row made before the skating type changes keeps the old
        // type.
        var type = GameData.Instance.curSkatingType;
        var root = SceneObject.CreateUi(DesignDanceManagerView.SkillListPath);
        ((UiRect)root.Transform).SizeDelta = new Vector2(ArtSizes.Screen.X, CardBody.Y + 40);
        var view = UiParts.Child(root, "ScrollView", ((UiRect)root.Transform).SizeDelta);
        var background = UiParts.Image(UiParts.Child(view, "Background", ((UiRect)root.Transform).SizeDelta), ShowArt.Bar);
        background.Get<UiImage>()!.Kind = ImageKind.Simple;
        // The pivot set below is on the right edge, and DesignDanceManagerView relies on that when
        // it sizes and places the grid for the number of cards.
        var gridObject = UiParts.Child(view, GridName, new Vector2(CardBody.X, CardBody.Y));
        ((UiRect)gridObject.Transform).Pivot = new Vector2(1, 0.5f);
        var grid = gridObject.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (CardBody, new Vector2(CardGap, 0), GridConstraint.FixedRows, 1);
        // The grid is the content that moves and the view itself is the window; scrolling is
        // horizontal only.
        var scroll = view.Add<UiScroll>();
        (scroll.Content, scroll.Viewport, scroll.Vertical) = ((UiRect)gridObject.Transform, (UiRect)view.Transform, false);
        for (var move = 0; move < MoveCount; move++)
        {
            var card = UiParts.Child(gridObject, "Card" + move, CardBody);
            // The face starts with the solo picture for either type; the item also receives the
            // pair picture and the skating type.
            var face = UiParts.Picture(card, "Face", CardSprite(move, SkatingType.Sole));
            // A fill amount of 0 keeps the frame invisible until something raises it, and it takes
            // no touches from the card.
            var frame = UiParts.Picture(card, "Preview", FrameSprite).Get<UiImage>()!;
            (frame.Kind, frame.Fill, frame.FillAmount, frame.RaycastTarget) = (ImageKind.Filled, FillMethod.Vertical, 0, false);
            var item = card.Add<DesignDanceSkillItemView>();
            (item.targetAnimIndex, item.isAdvanced, item.targetMoveObj, item.selectEffectObj) = (move, IsAdvanced(move), face.Transform, frame);
            (item.skatingType, item.m_CoupleSprite, item.isFirstSkill) = (type, ResourceLibrary.Load<Sprite>(CardSprite(move, SkatingType.Couple)), move == 0);
        }
        RowArrow(root, DesignDanceManagerView.ArrowLeftName, ShowArt.ArrowLeft, -1);
        RowArrow(root, DesignDanceManagerView.ArrowRightName, ShowArt.ArrowRight, 1);
        return root;
    }

    // An arrow just above one end of the row, clear of the cards; the dance design screen hooks its click when it
    // builds the row.
    private static void RowArrow(SceneObject row, string name, string sprite, int side)
    {
        // The arrow's outer edge stays 12 inside the screen's side. Its lower edge is 52 + 14 = 66
        // above the row's middle, which is 14 above the cards' top edge.
        var at = new Vector2(side * (ArtSizes.Screen.X / 2 - ShowArt.ArrowBody.X / 2 - 12), (CardBody.Y + ShowArt.ArrowBody.Y) / 2 + 14);
        var button = UiParts.Placed(UiParts.Picture(row, name, sprite), at).Add<PavoUIButtonView>();
        (button.selfButtonName, button.handleButtonSignal, button.handleEvents) = (name, false, true);
    }

    // The eight slots in a row, each with its delete button at its corner.
    public static DesignDanceListItemView[] BuildSlots(SceneObject row, Transform dragParent)
    {
        // The slot's place in this array is also its targetIndex, which the views use to index the
        // programme data in GameData.
        var slots = new DesignDanceListItemView[8];
        for (var i = 0; i < slots.Length; i++)
        {
            // Slots are 110 wide and 116 apart, centred on the row: slot 0 sits at -3.5 * 116 =
            // -406 and slot 7 at 406.
            var holder = UiParts.Placed(UiParts.Picture(row, "Slot" + i, SlotSprite), new Vector2((i - 3.5f) * (SlotBody.X + 6), 0));
            // Its shadow reaches under the left slot's delete button: only the move and the button take touches.
            holder.Get<UiImage>()!.RaycastTarget = false;
            var tip = UiParts.Picture(holder, "Tip", TipSprite);
            tip.Get<UiImage>()!.RaycastTarget = false;
            var move = UiParts.Child(holder, "Move", CardBody);
            var image = move.Add<UiImage>();
            // An empty slot has no sprite, and without the clear colour it would show as a plain
            // block.
            image.Color = Color.Clear;
            var view = move.Add<DesignDanceListItemView>();
            // Centred at 45, 45, which is 10 inside the slot's corner. Its 44-wide face reaches 67
            // and the next slot starts at 61, so the two overlap. Being created after the move, it
            // is drawn above it.
            var delete = UiParts.Placed(UiParts.Picture(holder, "Delete", DeleteSprite), (SlotBody - new Vector2(20, 20)) / 2);
            delete.Add<DesignDanceListItemRemoveView>().targetIndex = i;
            (view.targetIndex, view.targetImage, view.tipEffectObj, view.deleteButton, view.targetDragParent) = (i, image, tip, delete, dragParent);
            slots[i] = view;
        }
        return slots;
    }
}
