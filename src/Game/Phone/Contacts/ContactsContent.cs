/*
 * Registers the contacts phone's art, templates and call motions, and builds the larger templates.
 * Register runs first: art, then the object templates, then the two state machines. BuildPopup
 * makes the main popup from the outside in, content, phone, screen, then panels, and stores each
 * part the popup needs in its fields, leaving the chat, delivery and call parts to the sibling
 * template classes. SnapList, Panel, Button and Stretched hold the layout that repeats, and the
 * card template uses Stretched too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Phone.Contacts;

// The phone's templates: the popup with its boy list, gift and message panels and call screen, the card, the gift page
// and item, the call's camera rig and phone, and the two characters' call motions.
public static class ContactsContent
{
    /// <summary>
    /// Shared by name, so that whatever looks the flying heart up and ContactsCardTemplate, which
    /// creates it, use the same text.
    /// </summary>
    public const string FlyHeartName = "FlyHeart";
    public const string CallPanelName = "CallPanel";
    public const float ScreenWidth = 440;
    public const float ScreenHeight = 560;
    public const float ListHeight = 440;
    /// <summary>
    /// Length of both motion clips. Their keys are placed from it, so a change slows or speeds the
    /// sway and the loop still closes.
    /// </summary>
    public const float CallSeconds = 2;
    /// <summary>
    /// ContactsCardTemplate centres its row with a fixed 4.5, which fits ten icons.
    /// </summary>
    public const int HeartIcons = 10;
    public const int Stars = 5;
    public const float RigDepth = -5000;
    /// <summary>
    /// Ten times the cameras' far distance of 5, so a character in front of one camera is far
    /// outside the other's view.
    /// </summary>
    public const float CamerasApart = 50;
    public const float CallFieldOfView = 60;
    public const int PhoneSortingOrder = 90;

    public static readonly Vector2 FunctionsAt = new(0, -224);
    /// <summary>
    /// One size for the card's root, the list view, its content and its grid cells, so one card
    /// fills the view exactly.
    /// </summary>
    public static readonly Vector2 CardCell = new(GameContactPopup.CellWidth, ListHeight);
    public static readonly Color GirlBackdrop = Color.Lerp(Palette.PinkLight, Color.White, 0.5f);
    public static readonly Color BoyBackdrop = Color.Lerp(Palette.Sky, Color.White, 0.4f);

    /// <summary>
    /// Call once before any of these templates is created. The builders load sprites by name, so
    /// the three art sets are registered ahead of them.
    /// </summary>
    public static void Register()
    {
        ContactsArt.Register();
        ContactsGiftArt.Register();
        ContactsChatArt.Register();
        ResourceLibrary.RegisterTemplate(GameContactPopup.TemplatePath, BuildPopup);
        ResourceLibrary.RegisterTemplate(GameContactRoleItem.TemplatePath, ContactsCardTemplate.Build);
        ResourceLibrary.RegisterTemplate(GameContactGiftItemGrid.TemplatePath, ContactsGiftTemplates.BuildPage);
        ResourceLibrary.RegisterTemplate(GameContactGiftItem.TemplatePath, ContactsGiftTemplates.BuildItem);
        ContactsChatTemplates.Register();
        ResourceLibrary.RegisterTemplate(GameContactSceneMsgPopup.TemplatePath, BuildSendPopup);
        ResourceLibrary.RegisterTemplate(GameContactCallCtrl.CameraTemplate, BuildCameraRig);
        ResourceLibrary.RegisterTemplate(GameContactCallCtrl.PhoneTemplate, BuildHeldPhone);
        // Both machines hold the same motions; they differ in the name they are registered and
        // built under.
        ResourceLibrary.Register(GameContactCallCtrl.GirlMachine, () => CallMachine(GameContactCallCtrl.GirlMachine));
        ResourceLibrary.Register(GameContactCallCtrl.BoyMachine, () => CallMachine(GameContactCallCtrl.BoyMachine));
    }

    private static SceneObject BuildPopup()
    {
        var root = SceneObject.CreateUi("GameContactPopup");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var content = SceneObject.CreateUi("Content");
        var contentRect = (UiRect)content.Transform;
        // Without the old world pose the child takes its layout from the new parent, and Stretch
        // then makes it fill the root.
        contentRect.SetParent(root.Transform, keepWorldPose: false);
        UiParts.Stretch(contentRect);
        var popup = root.Add<GameContactPopup>();
        // The phone, the side buttons, the call screen and the hand tip all hang under Content, so
        // scaling it moves them together while the root keeps filling the screen.
        popup.m_ScaleParent = content;

        var phone = UiParts.Picture(content, "Phone", ContactsArt.PhoneBody);
        var screen = UiParts.Child(phone, "Screen", new Vector2(ScreenWidth, ScreenHeight));
        // Cuts off what lies outside the phone's screen: neighbouring cards in the list, and side
        // panels on their way in or out.
        screen.Add<UiClip>();

        var roles = Stretched(screen, "RoleRoot");
        popup.m_RoleRoot = roles;
        (popup.m_RoleScrollRect, popup.m_RoleScrollSnap) = SnapList(roles, "RoleList", new Vector2(0, 52));
        // Sits on the list view beside its UiScroll. The Keeps test looks up the current card each
        // time it is asked, since none exists while the popup is being built; with no living popup
        // or card it compares with null and keeps none.
        var culling = popup.m_RoleScrollRect.Object.Add<ScrollChildCulling>();
        // Written out in full because Engine.Maths, also imported here, has an Axis of its own.
        culling.Axis = Engine.UI.Axis.Horizontal;
        // The boy shown plays his unlock burst and his heart bar's hint on his card; those must not stop.
        culling.Keeps = card => ReferenceEquals(card.Object, popup.Alive()?.CurrentCard.Alive()?.Object);
        var functions = UiParts.Placed(UiParts.Child(roles, "Functions", new Vector2(ScreenWidth, ContactsArt.FunctionSize.Y)), FunctionsAt);
        (popup.m_CallBtn, popup.m_CallBtnImage) = Button(functions, "ContactCall", ContactsArt.CallButton, new Vector2(0, 0));
        (popup.m_GiftBtn, popup.m_GiftBtnImage) = Button(functions, "ContactGift", ContactsArt.GiftButton, new Vector2(-80, 0));
        (popup.m_MsgBtn, popup.m_MsgBtnImage) = Button(functions, "ContactMsg", ContactsArt.MsgButton, new Vector2(80, 0));
        // A child of the message button, so it moves and hides with it.
        var badge = UiParts.Placed(UiParts.Picture(popup.m_MsgBtn.Object, "GiftMsgBadge", ContactsArt.Badge), new Vector2(36, 36));
        // The badge overlaps its button, so a touch on it has to pass through.
        badge.Get<UiImage>()!.RaycastTarget = false;
        badge.Active = false;
        popup.m_SendGiftMsgTipObject = badge;

        var gifts = Panel(screen, "GiftRoot");
        popup.m_GiftRoot = gifts;
        popup.m_GiftBackBtn = Button(gifts, "ContactGiftBack", ContactsArt.BackButton, new Vector2(-170, 236)).Button;
        UiParts.Label(UiParts.Placed(UiParts.Child(gifts, "Title", new Vector2(260, 50)), new Vector2(20, 236)), ArtSizes.ButtonText, FontStyle.Bold, "Gifts");
        (popup.m_GiftScrollRect, popup.m_GiftScrollSnap) = SnapList(gifts, "GiftList", new Vector2(0, -30));

        var messages = Panel(screen, "MsgRoot");
        popup.m_MsgRoot = messages;
        popup.m_MsgBackBtn = Button(messages, "ContactMsgBack", ContactsArt.BackButton, new Vector2(-170, 236)).Button;
        // The chat controls are added to the message panel itself, so they are switched on and off
        // with it.
        popup.m_MsgCtr = ContactsChatTemplates.Chat(messages);

        // Hangs on the phone and not on the screen, whose clip would cut the button off at the
        // corner.
        var close = UiParts.Placed(UiParts.Picture(phone, "Popup_Close", ContactsArt.Close), UiParts.TopRightCorner(ContactsArt.PhoneSize, CloseButton.Body));
        // Not made with Button, because this one also needs an id, which Button does not set.
        var closeButton = close.Add<PavoUIButtonView>();
        (closeButton.selfButtonName, closeButton.selfButtonId, closeButton.toScale) = ("Popup_Close", PavoUIButtonId.Popup_Close, new Vector3(ArtSizes.PressedScale));
        (popup.m_CloseBtn, popup.m_CloseBtnObject) = (closeButton, close);

        popup.m_UnlockAllBtn = Button(content, "ContactUnlockAll", ContactsArt.UnlockAll, new Vector2(-470, 60)).Button;
        popup.m_AllowUnlockAllBtn = Button(content, "ContactAllowAll", ContactsArt.AllowAll, new Vector2(-470, -30)).Button;
        // Both buttons for all the boys start hidden; code that wants them must switch them on.
        popup.m_UnlockAllBtn.Object.Active = false;
        popup.m_AllowUnlockAllBtn.Object.Active = false;

        // The delivery and the call screen go under Content, so the phone screen's clip does not
        // limit them.
        popup.m_GiftCarCtrl = ContactsGiftTemplates.Delivery(content);
        popup.m_CallCtrl = ContactsCallTemplate.Build(content, popup);

        // The pivot is set to the top middle, so placing the hand puts its upper edge, not its
        // centre, at the given point.
        var hand = UiParts.Picture(content, "HandTip", ContactsArt.Hand);
        ((UiRect)hand.Transform).Pivot = new Vector2(0.5f, 1);
        hand.Get<UiImage>()!.RaycastTarget = false;
        hand.Active = false;
        popup.m_HandTip = hand;
        return root;
    }

    // A small card: "Sending..." over three bars that fill one after another.
    private static SceneObject BuildSendPopup()
    {
        var root = SceneObject.CreateUi(GameContactSceneMsgPopup.TemplatePath);
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        // This card is also the popup's m_ScaleParent, so it scales by itself while the root stays
        // stretched.
        var card = UiParts.Picture(root, "Card", ContactsArt.CallFrame);
        var popup = root.Add<GameContactSceneMsgPopup>();
        popup.m_ScaleParent = card;
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(300, 50)), new Vector2(0, 110)), ArtSizes.ButtonText, FontStyle.Bold, "Sending...");
        var send = card.Add<GameContactSendControl>();
        // One bar for each of the control's three image fields; BarWidths must have at least three
        // entries.
        var bars = new UiRect[3];
        for (var i = 0; i < bars.Length; i++)
        {
            // The bars stand at heights 20, -30 and -80.
            var bar = UiParts.Placed(UiParts.Child(card, "Bar" + (i + 1), new Vector2(GameContactSendControl.BarWidths[i], 26)), new Vector2(0, 20 - i * 50));
            var rect = (UiRect)bar.Transform;
            // With the pivot on the left edge, a change of width grows or shrinks the bar at its
            // right end and the start stays put.
            rect.Pivot = new Vector2(0, 0.5f);
            // Comes after the pivot, since the position is that of the pivot. All three bars take
            // their left edge from the last width: if that were 200, each would start at -100,
            // whatever its own length.
            rect.AnchoredPosition = new Vector2(-GameContactSendControl.BarWidths[^1] / 2, rect.AnchoredPosition.Y);
            bar.Add<UiImage>().Color = Palette.Pink;
            bars[i] = rect;
        }
        (send.m_Img001, send.m_Img002, send.m_Img003) = (bars[0], bars[1], bars[2]);
        popup.m_SendControl = send;
        return root;
    }

    /// <summary>
    /// Makes a child that fills its parent, for grouping parts that are shown and hidden together.
    /// </summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = SceneObject.CreateUi(name);
        var rect = (UiRect)child.Transform;
        rect.SetParent(parent.Transform, keepWorldPose: false);
        UiParts.Stretch(rect);
        return child;
    }

    // A side panel waits beside the screen until it slides in.
    private static SceneObject Panel(SceneObject screen, string name)
    {
        // As large as the screen, so once it has slid in it covers the boy list completely.
        var panel = UiParts.Placed(UiParts.Child(screen, name, new Vector2(ScreenWidth, ScreenHeight)), new Vector2(GameContactPopup.PanelAside, 0));
        // Inactive until opened, so a waiting panel does no work and takes no touches.
        panel.Active = false;
        return panel;
    }

    // A sideways list of 400-wide cells that settles on one after a swipe.
    private static (UiScroll, UiScrollSnap) SnapList(SceneObject parent, string name, Vector2 at)
    {
        var view = UiParts.Placed(UiParts.Child(parent, name, CardCell), at);
        // Fully transparent, but it gives the view a surface that swipes can hit, also where no
        // card lies.
        view.Add<UiImage>().Color = Color.White.WithAlpha(0);
        // Begins one cell wide and is pinned by its left edge, so further cells extend it to the
        // right and the first one stays at the start.
        var content = UiParts.Child(view, "Content", CardCell);
        var rect = (UiRect)content.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        var grid = content.Add<UiGrid>();
        (grid.CellSize, grid.Constraint, grid.ConstraintCount, grid.StartAxis) = (CardCell, GridConstraint.FixedRows, 1, Engine.UI.Axis.Horizontal);
        // Sideways only, and without inertia: UiScrollSnap brings the list to rest on a cell, and
        // leftover speed would work against it.
        var scroll = view.Add<UiScroll>();
        (scroll.Vertical, scroll.Viewport, scroll.Content, scroll.Inertia) = (false, (UiRect)view.Transform, rect, false);
        var snap = view.Add<UiScrollSnap>();
        // Has to equal the grid's column width, or the list would settle between two cards; both
        // come from GameContactPopup.CellWidth.
        snap.CellSize = GameContactPopup.CellWidth;
        return (scroll, snap);
    }

    /// <summary>
    /// The name is used for the object and as selfButtonName, so renaming a button changes both.
    /// The image is returned as well, for callers that keep it to change the look later.
    /// </summary>
    public static (PavoUIButtonView Button, UiImage Image) Button(SceneObject parent, string name, string sprite, Vector2 at)
    {
        var button = UiParts.Placed(UiParts.Picture(parent, name, sprite), at);
        var view = button.Add<PavoUIButtonView>();
        (view.selfButtonName, view.toScale) = (name, new Vector3(ArtSizes.PressedScale));
        return (view, button.Get<UiImage>()!);
    }

    // Far below the world, the two cameras stand apart so each films only its own character.
    private static SceneObject BuildCameraRig()
    {
        var root = new SceneObject(GameContactCallCtrl.CameraTemplate);
        // Moves the whole rig, so the cameras below are placed relative to it and keep their
        // distance.
        root.Transform.LocalPosition = new Vector3(0, RigDepth, 0);
        var rig = root.Add<GameContactCallCamera>();
        rig.girlCamera = CallCamera(root, "GirlCamera", Vector3.Zero, GirlBackdrop);
        rig.boyCamera = CallCamera(root, "BoyCamera", new Vector3(CamerasApart, 0, 0), BoyBackdrop);
        return root;
    }

    /// <summary>
    /// Clears to a solid colour, so the character stands before a plain backdrop of its own and
    /// nothing of the world behind shows.
    /// </summary>
    private static Camera CallCamera(SceneObject rig, string name, Vector3 at, Color backdrop)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(rig.Transform, false);
        holder.Transform.LocalPosition = at;
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far) = (false, CallFieldOfView, 0.05f, 5);
        (camera.Clear, camera.Background) = (ClearMode.SolidColor, backdrop);
        return camera;
    }

    /// <summary>
    /// A plain scene object with a sprite, not a UI one, since the cameras film it together with
    /// the character.
    /// </summary>
    private static SceneObject BuildHeldPhone()
    {
        var root = new SceneObject(GameContactCallCtrl.PhoneTemplate);
        var visual = root.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(ContactsArt.HandPhone);
        visual.SortingOrder = PhoneSortingOrder;
        return root;
    }

    // Rest, and the phone raised beside the head with the right hand; the doll's arm is one straight drawing, so the
    // whole arm lifts.
    private static StateMachine CallMachine(string name)
    {
        // Two equal keys, at the start and the end, keep the angle fixed for the whole clip.
        CurveKey[] Hold(float degrees) => [new(0, degrees), new(CallSeconds, degrees)];
        // Goes out and back: for 4 degrees the keys are 0 at 0 s, 4 at 1 s and 0 at 2 s. Start and
        // end agree, so the loop repeats without a jump.
        CurveKey[] Sway(float degrees) => [new(0, 0), new(CallSeconds / 2, degrees), new(CallSeconds, 0)];
        // Moves just the head, by 2 degrees; no arm angle is keyed in this clip.
        var rest = AnimClip.Build("Idle", CallSeconds)
            .Rotation(DollProportions.PathOf(DollProportions.Head), Engine.Maths.Axis.Z, Sway(-2))
            .Loop()
            .Done();
        // The head tilts the opposite way from the rest clip and twice as far, while the arm is
        // held up at -140.
        var call = AnimClip.Build(GameContactCallCtrl.CallState, CallSeconds)
            .Rotation(DollProportions.PathOf(DollProportions.RUpperArm), Engine.Maths.Axis.Z, Hold(-140))
            .Rotation(DollProportions.PathOf(DollProportions.Head), Engine.Maths.Axis.Z, Sway(4))
            .Loop()
            .Done();
        // Starts in Idle. The call state is named by the constant in GameContactCallCtrl, so the
        // code that switches to it finds it under the same name.
        return StateMachine.Build(name).State("Idle", rest).State(GameContactCallCtrl.CallState, call).Default("Idle").Done();
    }
}
