/*
 * Builds the template for one boy's card in the contacts list and stores its parts in the fields
 * of GameContactRoleItem as it goes. Build makes the root, the picture, the profile side and the
 * lock side, and calls helpers for the stars, the heart bar and the unlock burst. HeartBar stores
 * some parts on the card itself and returns the other two for Build to store. Data about a boy is
 * not read here, so the template carries starting pictures and blank texts. Sprites are loaded by
 * name, so the art must be registered before Build runs; ContactsContent.Register sees to that
 * order.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;

namespace Game.Phone.Contacts;

// The boy's card: his picture on a pink band, then name and age, hobbies, five stars and the heart bar; or a lock and
// the place that unlocks him.
public static class ContactsCardTemplate
{
    public static readonly Vector2 AvatarAt = new(0, 108);
    public static readonly Vector2 NameAt = new(0, -12);
    public static readonly Vector2 HobbyAt = new(0, -46);
    public static readonly Vector2 StarsAt = new(0, -84);
    /// <summary>
    /// HeartBar splits this pair: Y places the holder of the whole heart block, and X shifts the
    /// bar inside that holder.
    /// </summary>
    public static readonly Vector2 BarAt = new(12, -128);
    /// <summary>
    /// Measured on the same scale as BarAt, although the icons hang under the bar's holder, so
    /// HeartBar subtracts BarAt.Y.
    /// </summary>
    public static readonly Vector2 IconsAt = new(0, -170);
    public static readonly Vector2 NewTagAt = new(136, 184);
    public const float StarGap = 48;
    public const float IconGap = 30;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateUi(GameContactRoleItem.TemplatePath);
        ((UiRect)root.Transform).SizeDelta = ContactsContent.CardCell;
        var card = root.Add<GameContactRoleItem>();
        var face = UiParts.Picture(root, "Card", ContactsArt.Card);
        // The backdrop takes no pointer hits and leaves them to what lies behind, such as the list
        // view's transparent image.
        face.Get<UiImage>()!.RaycastTarget = false;
        // Picture 1 is a starting picture; the card gets the image itself and the lock sprite, so
        // it can change what is shown.
        var avatar = UiParts.Placed(UiParts.Picture(root, "Avatar", ContactsArt.BigAvatar(1)), AvatarAt);
        card.m_AvatarImage = avatar.Get<UiImage>();
        card.m_AvatarImage!.RaycastTarget = false;
        card.m_AvatarLockSprite = ResourceLibrary.Load<Sprite>(ContactsArt.Lock);

        // Profile and LockSide both cover the card and both are left active here, so showing just
        // one of them is up to the card.
        var profile = ContactsContent.Stretched(root, "Profile");
        card.m_Profile = profile;
        card.m_RoleNameAgeText = Text(profile, "NameAge", NameAt, new Vector2(340, 40), ArtSizes.ButtonText, FontStyle.Bold);
        card.m_RoleHobbyText = Text(profile, "Hobbies", HobbyAt, new Vector2(340, 32), ArtSizes.SmallText + 2, FontStyle.Normal);
        StarRow(profile);
        var (bar, heart) = HeartBar(profile, card);
        card.m_RoleHeartCtrl = heart;
        card.m_ProcressParent = bar.Transform;
        var tag = UiParts.Placed(UiParts.Picture(profile, "NewTag", ContactsArt.NewTag), NewTagAt);
        UiParts.Label(tag, ArtSizes.SmallText, FontStyle.Bold, "NEW");
        tag.Get<UiImage>()!.RaycastTarget = false;
        card.m_NewTag = tag;

        var locked = ContactsContent.Stretched(root, "LockSide");
        card.m_LockSide = locked;
        card.m_LockText = Text(locked, "LockText", new Vector2(0, -80), new Vector2(320, 150), ArtSizes.BodyText, FontStyle.Bold);
        card.m_LockText.Wrap = true;
        // The burst hangs on the root, not on Profile or LockSide, so switching either side on or
        // off does not touch it.
        card.m_UnLockPS = Burst(root);
        return root;
    }

    private static UiLabel Text(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, FontStyle style)
    {
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(parent, name, size), at), fontSize, style);
        // Names, hobbies and lock texts are shown as written, with no markup read from them.
        label.RichText = false;
        return label;
    }

    private static void StarRow(SceneObject profile)
    {
        var row = UiParts.Placed(UiParts.Child(profile, "Skill", new Vector2(StarGap * ContactsContent.Stars, ContactsArt.StarSize.Y)), StarsAt);
        row.Add<GameContactRoleSkillCtrl>();
        for (var i = 0; i < ContactsContent.Stars; i++)
        {
            // Index 2 is the middle of five, so the stars stand at -96, -48, 0, 48 and 96. Change
            // the 2 together with ContactsContent.Stars or the row goes off centre.
            var star = UiParts.Placed(UiParts.Picture(row, "Star" + i, ContactsArt.StarEmpty), new Vector2((i - 2) * StarGap, 0));
            var item = star.Add<GameContactRoleSkillItemCtrl>();
            // The empty star is also the parent of Half and Full, so it has to stay active for
            // either of them to show.
            item.m_Empty = star;
            item.m_Half = UiParts.Picture(star, "Half", ContactsArt.StarHalf);
            item.m_Full = UiParts.Picture(star, "Full", ContactsArt.StarFull);
            // Both overlays start hidden, so a fresh star reads as empty.
            item.m_Half.Active = item.m_Full.Active = false;
        }
    }

    /// <summary>
    /// Sets m_ProcressFG and m_HeartTip on the card directly, and returns the bar and the heart
    /// control because Build stores those two.
    /// </summary>
    private static (SceneObject Bar, GameContactRoleHeartCtrl Heart) HeartBar(SceneObject profile, GameContactRoleItem card)
    {
        var holder = UiParts.Placed(UiParts.Child(profile, "Hearts", new Vector2(360, 100)), new Vector2(0, BarAt.Y));
        var heart = holder.Add<GameContactRoleHeartCtrl>();
        var bar = UiParts.Placed(UiParts.Picture(holder, "Bar", ContactsArt.BarFrame), new Vector2(BarAt.X, 0));
        var fill = UiParts.Picture(bar, "Fill", ContactsArt.BarFill).Get<UiImage>()!;
        (fill.Kind, fill.Fill, fill.FillAmount) = (ImageKind.Filled, FillMethod.Horizontal, 0);
        // The heart control and the card hold the same image, so a change of FillAmount through
        // either one moves the same bar.
        heart.m_HeartProcressImage = fill;
        card.m_ProcressFG = fill;
        var count = UiParts.Label(bar, ArtSizes.SmallText, FontStyle.Bold);
        heart.m_HeartProcressText = count;
        var mark = UiParts.Picture(bar, "AcceptMark", ContactsArt.BarMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        card.m_HeartTip = mark.Transform;
        var icon = UiParts.Placed(UiParts.Picture(holder, "HeartIcon", ContactsArt.HeartBig), new Vector2(BarAt.X - 160, 0));
        heart.m_HeartIcon = icon;

        // The holder already sits at -128, so the row needs -170 + 128 = -42 to end up at
        // IconsAt.Y.
        var icons = UiParts.Placed(UiParts.Child(holder, "HeartRow", new Vector2(IconGap * ContactsContent.HeartIcons, 26)), new Vector2(0, IconsAt.Y - BarAt.Y));
        for (var i = 0; i < ContactsContent.HeartIcons; i++)
        {
            // 4.5 is the middle of the indices 0 to 9, so ten slots run evenly from -135 to 135.
            // It goes with HeartIcons being 10.
            var slot = UiParts.Placed(UiParts.Child(icons, "Heart" + i, new Vector2(26)), new Vector2((i - 4.5f) * IconGap, 0));
            var item = slot.Add<GameContactRoleHeartItemCtrl>();
            // A vertical fill lets a single heart stand partly full.
            var image = UiParts.Picture(slot, "Fill", ContactsArt.Heart).Get<UiImage>()!;
            ((UiRect)image.Transform).SizeDelta = new Vector2(26);
            (image.Kind, image.Fill, image.RaycastTarget) = (ImageKind.Filled, FillMethod.Vertical, false);
            item.m_Item = image;
        }

        // The hearts burst out over his picture and fly into the heart icon.
        var flight = UiParts.Placed(UiParts.Child(holder, "Flight", Vector2.One), new Vector2(-150, -60));
        var start = UiParts.Child(flight, "EffectStart", Vector2.One);
        // Relative to Flight at (-150, -60) this is (2, 60), which comes to (-148, 0) in the
        // holder: exactly where HeartIcon stands, as 12 - 160 = -148. Move the icon and this point
        // must follow.
        var end = UiParts.Placed(UiParts.Child(flight, "EffectEnd", Vector2.One), new Vector2(BarAt.X - 10, 60));
        (heart.m_EffectStartTrans, heart.m_EffectEndTrans) = (start.Transform, end.Transform);
        var fly = UiParts.Picture(holder, ContactsContent.FlyHeartName, ContactsArt.Heart);
        fly.Get<UiImage>()!.RaycastTarget = false;
        // The flying heart waits hidden, as a source for the effect.
        fly.Active = false;
        heart.m_FlyHeart = fly;
        return (bar, heart);
    }

    /// <summary>
    /// With looping and play on enable off and a steady rate of 0, nothing appears until code plays
    /// the emitter, and then the single burst is all that comes out.
    /// </summary>
    private static SceneObject Burst(SceneObject root)
    {
        var holder = UiParts.Placed(UiParts.Child(root, "UnlockBurst", Vector2.One), AvatarAt);
        var burst = holder.Add<ParticleEmitter>();
        (burst.Looping, burst.PlayOnEnable, burst.Duration, burst.EmissionRate) = (false, false, 1, 0);
        burst.Bursts = [new Burst(0, 24)];
        burst.StartLifetime = new RangeF(0.5f, 1);
        burst.StartSpeed = new RangeF(150, 300);
        burst.StartSize = new RangeF(18, 34);
        // Sparkles shrink to nothing over their life, so they do not vanish at full size.
        burst.SizeOverLife = new Curve(new CurveKey(0, 1), new CurveKey(1, 0));
        burst.Sprite = ResourceLibrary.Load<Sprite>(ContactsArt.Sparkle);
        return holder;
    }
}
