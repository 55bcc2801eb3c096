/*
 * Builds the call screen's objects under the popup's content and stores their components in the
 * fields of a GameContactCallCtrl, which Build returns. Frame makes one caller's camera picture
 * and round badge, and SpeechBox makes one caller's bubble with its own button; Build calls each
 * twice, for the girl and for the boy. Positions are measured from the parent's centre with Y
 * growing upwards. The code only lays things out, leaving the dots inactive and the camera
 * pictures disabled.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;

namespace Game.Phone.Contacts;

// The call screen over the whole popup: a dimmed backdrop that is also the tap-to-go-on button, the title and ringing
// dots, the two camera frames waiting off screen, and a speech box for each of them between the frames.
public static class ContactsCallTemplate
{
    public const int Dots = 3;
    public static readonly Vector2 PictureSize = new(300, 300);
    // Both badges are the boy's portrait's size; the girl's portrait sits inside her ring's outline.
    public static readonly Vector2 AvatarBox = new(ContactsArt.CallAvatarSize);
    /// <summary>
    /// Must stay below AvatarBox, as AvatarAt must: static fields are set in written order, and a
    /// box not yet set would count as zero. 148 times 0.84 is about 124.
    /// </summary>
    public static readonly Vector2 PortraitBox = AvatarBox * 0.84f;
    // Each badge hangs just below its frame, so neither covers the picture or the frame's edge.
    private const float AvatarGap = 10;
    /// <summary>
    /// Half the frame, the gap and half the badge: -180 - 10 - 74 puts the badge's centre 264 below
    /// the frame's.
    /// </summary>
    private static readonly Vector2 AvatarAt = new(0, -ContactsArt.CallFrameSize.Y / 2 - AvatarGap - AvatarBox.Y / 2);
    public static readonly Vector2 BubbleSize = new(420, 160);

    public static GameContactCallCtrl Build(SceneObject content, GameContactPopup popup)
    {
        var panel = ContactsContent.Stretched(content, ContactsContent.CallPanelName);
        var call = panel.Add<GameContactCallCtrl>();
        call.m_ContactPopup = popup;
        var root = ContactsContent.Stretched(panel, "Root");
        call.m_Root = root;

        var mask = ContactsContent.Stretched(root, "CallMask");
        mask.Add<UiImage>().Color = Palette.ModalBackdrop.WithAlpha(0.55f);
        mask.Add<HeldLayer>();
        var maskButton = mask.Add<PavoUIButtonView>();
        (maskButton.selfButtonName, maskButton.handleScale, maskButton.enableSound) = ("ContactCallMask", false, false);
        call.m_MaskBtn = maskButton;

        var title = UiParts.Placed(UiParts.Picture(root, "Title", ContactsArt.CallTitle), new Vector2(0, 292));
        // The title and dots take no taps, so a tap on them goes through to the mask.
        title.Get<UiImage>()!.RaycastTarget = false;
        call.m_CallTitleText = UiParts.Label(title, ArtSizes.ButtonText, FontStyle.Bold);
        for (var i = 0; i < Dots; i++)
        {
            // Gives -36, 0 and 36. The 1 is the middle index of three dots, so changing Dots means
            // changing it too.
            var dot = UiParts.Placed(UiParts.Picture(root, "Dot" + i, ContactsArt.CallDot), new Vector2((i - 1) * 36, 238));
            dot.Get<UiImage>()!.RaycastTarget = false;
            dot.Active = false;
            call.m_PointObjects.Add(dot);
        }

        (call.m_GirlRawImage, call.m_GirlAvatarImage) = Frame(root, "Girl", GameContactCallCtrl.GirlAt, null);
        (call.m_BoyRawImage, call.m_BoyAvatarImage) = Frame(root, "Boy", GameContactCallCtrl.BoyAt, ContactsArt.Lock);
        (call.m_GirlTalkCtrl, call.m_GirlTalkBoxBtn) = SpeechBox(root, "GirlTalk", new Vector2(10, 120), named: false);
        (call.m_BoyTalkCtrl, call.m_BoyTalkBoxBtn) = SpeechBox(root, "BoyTalk", new Vector2(10, -120), named: true);
        return call;
    }

    // Placed where it slides to; the call screen puts it off screen when made.
    private static (UiTexture Picture, UiImage Avatar) Frame(SceneObject root, string name, float x, string? avatarSprite)
    {
        var frame = UiParts.Placed(UiParts.Picture(root, name + "Frame", ContactsArt.CallFrame), new Vector2(x, 10));
        frame.Get<UiImage>()!.RaycastTarget = false;
        var picture = UiParts.Placed(UiParts.Child(frame, name + "Picture", PictureSize), new Vector2(0, 22));
        var texture = picture.Add<UiTexture>();
        (texture.RaycastTarget, texture.Enabled) = (false, false);
        // No sprite name means the girl's side: a ring is put down first, and the smaller portrait
        // goes on it at the same spot.
        if (avatarSprite == null)
            UiParts.Placed(UiParts.Image(UiParts.Child(frame, name + "AvatarRing", AvatarBox), ContactsArt.AvatarRing), AvatarAt).Get<UiImage>()!.RaycastTarget = false;
        var ring = UiParts.Placed(UiParts.Child(frame, name + "Avatar", avatarSprite == null ? PortraitBox : AvatarBox), AvatarAt);
        var avatar = ring.Add<UiImage>();
        avatar.RaycastTarget = false;
        // The boy's badge shows the padlock until another sprite is set. The girl's image has
        // none, so it is made fully transparent; whoever sets her portrait must also restore the
        // alpha.
        if (avatarSprite != null) avatar.Sprite = ResourceLibrary.Load<Engine.Graphics.Sprite>(avatarSprite);
        else avatar.Color = Color.White.WithAlpha(0);
        return (texture, avatar);
    }

    /// <summary>
    /// The two boxes are 160 tall at 120 above and below the middle, which leaves 80 between them
    /// for the boy's name tag.
    /// </summary>
    private static (GameContactCallTalkCtrl, PavoUIButtonView) SpeechBox(SceneObject root, string name, Vector2 at, bool named)
    {
        var holder = UiParts.Placed(UiParts.Child(root, name, BubbleSize), at);
        var talk = holder.Add<GameContactCallTalkCtrl>();
        var box = ContactsContent.Stretched(holder, "Box");
        talk.m_TalkRoot = box;
        var bubble = UiParts.Child(box, "Bubble", BubbleSize);
        var image = bubble.Add<UiImage>();
        (image.Sprite, image.Kind) = (ResourceLibrary.Load<Engine.Graphics.Sprite>(ContactsArt.Speech), ImageKind.Sliced);
        talk.m_TalkBackgroundRectTransform = (UiRect)bubble.Transform;
        // Leaves a margin of 20 on each side of the bubble, so the text gets 380 by 120.
        var text = UiParts.Child(bubble, "Text", BubbleSize - new Vector2(40, 40));
        talk.m_TalkTextRectTransform = (UiRect)text.Transform;
        var line = UiParts.Label(text, ArtSizes.BodyText, FontStyle.Normal);
        (line.Wrap, line.RichText) = (true, false);
        talk.m_TalkContentText = line;
        // Only the boy's box gets a name tag; the girl's m_TalkRoleName is left unset here.
        if (named)
        {
            // The tag's centre is 6 above the bubble's top edge, so it straddles that edge over
            // the left half.
            var tag = UiParts.Placed(UiParts.Child(bubble, "Name", new Vector2(200, 36)), new Vector2(-100, BubbleSize.Y / 2 + 6));
            tag.Add<UiImage>().Color = Palette.Sky;
            var label = UiParts.Label(tag, ArtSizes.SmallText + 2, FontStyle.Bold);
            // Keeps any markup in a name as plain characters.
            label.RichText = false;
            talk.m_TalkRoleName = label;
        }
        // A marker 40 in from the right edge and 20 up from the bottom, at 170, -60.
        var tip = UiParts.Placed(UiParts.Child(bubble, "TipPoint", Vector2.One), new Vector2(BubbleSize.X / 2 - 40, -BubbleSize.Y / 2 + 20));
        talk.mTipTrans = tip.Transform;
        // The bubble has a button of its own, so a tap on it is reported there and not by the
        // mask.
        var button = bubble.Add<PavoUIButtonView>();
        (button.selfButtonName, button.handleScale, button.enableSound) = (name + "Box", false, false);
        return (talk, button);
    }
}
