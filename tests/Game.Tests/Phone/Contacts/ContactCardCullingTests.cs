/*
 * Drives the contact popup with a simulated finger and checks which cards of its scroll list are
 * active. Cards are measured in screen space, by projecting their corners through the canvas
 * camera, and compared with the span of the scroll view. After each frame of a swipe the cards in
 * view must be on, and at rest a capture with culling is compared with one where each card is
 * forced on.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit;

namespace Game.Tests.Phone.Contacts;

// The boy list switches off the cards far from its view, yet the phone's screen shows what it would with every card on,
// before, while and after a finger moves the list.
public sealed class ContactCardCullingTests
{
    /// <summary>
    /// A drag to the left moves on by one card and a drag to the right goes back by one. The last
    /// row covers 60 pixels a frame instead of 25, a shorter but faster swipe.
    /// </summary>
    [Theory]
    [InlineData(-300, 12, 1)]
    [InlineData(300, 12, -1)]
    [InlineData(-240, 4, 1)]
    public void The_list_keeps_the_far_cards_off_yet_shows_the_pixels_of_every_card_before_during_and_after_a_swipe(float dragBy, int frames, int cardsOn)
    {
        // Frames are drawn here because the captures are compared by pixel; the other test looks
        // only at active flags and does without.
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin, ContactRoleName.Evan, ContactRoleName.Charlie, ContactRoleName.Mark, ContactRoleName.Paul);
            p.Contacts.recordModel.curRole = ContactRoleName.Mark;
        }, drawsFrames: true);
        var popup = phone.Open();
        phone.Host.StepSeconds(0.6f);
        var scroll = popup.m_RoleScrollRect!;
        var cards = Cards(scroll);
        Assert.Equal(10, cards.Count);
        var from = popup.mCurRole;

        ShowsEveryCardItCovers(scroll, "once open");
        // At least 6 of the 10 cards must be off; without this the pixel comparison would pass
        // even if nothing were culled.
        Assert.True(cards.Count(c => !c.Object.Active) > cards.Count / 2, $"{cards.Count(c => !c.Object.Active)} of {cards.Count} cards are off");
        SameAsWithEveryCardOn(phone, popup);

        var start = phone.Centre(scroll.Object);
        phone.Host.PointerDown(start);
        phone.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            phone.Host.PointerMove(start + new Vector2(dragBy * i / frames, 0));
            phone.Host.Step();
            // Checked on each frame, so a card that slides into view while still off is caught
            // even if it comes on a moment later.
            ShowsEveryCardItCovers(scroll, $"at step {i} of the swipe");
        }
        phone.Host.PointerUp();
        for (var i = 0; i < 40; i++)
        {
            phone.Host.Step();
            ShowsEveryCardItCovers(scroll, $"{i} frames after the swipe");
        }

        Assert.Equal(from + cardsOn, popup.mCurRole);
        Assert.True(cards.Count(c => !c.Object.Active) > cards.Count / 2, $"{cards.Count(c => !c.Object.Active)} of {cards.Count} cards are off after the swipe");
        SameAsWithEveryCardOn(phone, popup);
    }

    // His unlock burst and his heart bar's hint play on the shown boy's card: a long swipe held far from it must not stop them.
    [Fact]
    public void The_shown_boys_card_stays_on_while_a_held_swipe_takes_it_far_from_the_view()
    {
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin, ContactRoleName.Evan, ContactRoleName.Charlie, ContactRoleName.Mark, ContactRoleName.Paul);
            p.Contacts.recordModel.curRole = ContactRoleName.Kevin;
        });
        var popup = phone.Open();
        phone.Host.StepSeconds(0.6f);
        var scroll = popup.m_RoleScrollRect!;
        var shown = (UiRect)popup.CurrentCard!.Transform;
        var view = Span((UiRect)scroll.Transform);
        var width = view.Right - view.Left;

        // The finger goes down just inside the right edge to have the longest way to the left.
        var start = new Vector2(view.Right - 10, phone.Centre(scroll.Object).Y);
        phone.Host.PointerDown(start);
        phone.Host.Step();
        // Moves 20 pixels a frame until the card's right edge is more than one view width left of
        // the view, or the finger runs out of screen.
        for (var x = start.X - 20; x > 0 && Span(shown).Right >= view.Left - width; x -= 20)
        {
            phone.Host.PointerMove(start with { X = x });
            phone.Host.Step();
            Assert.True(shown.Object.Active, $"the shown card is off at {Span(shown)} with the view at {view}");
        }
        phone.Host.Step();

        // Proves that the card really got far away; otherwise its staying on would show nothing.
        Assert.True(Span(shown).Right < view.Left - width, $"the shown card got no farther than {Span(shown)} from the view at {view}");
        Assert.True(shown.Object.Active, "the shown card is off, far from the view");
    }

    private static List<UiRect> Cards(UiScroll scroll) =>
        [.. Enumerable.Range(0, scroll.Content!.ChildCount).Select(i => (UiRect)scroll.Content.GetChild(i))];

    /// <summary>
    /// A card that only touches the edge counts as in view. With a view from 100 to 400, a card
    /// ending at 99 is skipped and one ending at 100 must be on.
    /// </summary>
    private static void ShowsEveryCardItCovers(UiScroll scroll, string when)
    {
        var view = Span((UiRect)scroll.Transform);
        foreach (var card in Cards(scroll))
        {
            var span = Span(card);
            if (span.Right < view.Left || span.Left > view.Right) continue;
            Assert.True(card.Object.Active, $"a card in the view is off {when}");
        }
    }

    // The phone's screen shows the same pixels when every card is drawn.
    private static void SameAsWithEveryCardOn(PhoneWorld phone, GameContactPopup popup)
    {
        var scroll = popup.m_RoleScrollRect!;
        var area = ScreenArea((UiRect)popup.m_RoleRoot!.Transform.Parent!);
        phone.Host.Step();
        var culled = phone.Host.Capture().GetPixels32(area);
        var culling = scroll.Object.Get<ScrollChildCulling>()!;
        // Culling is disabled before the cards are switched on, or the next frame could turn the
        // far ones off again.
        culling.Enabled = false;
        foreach (var card in Cards(scroll)) card.Object.Active = true;
        phone.Host.Step();
        var whole = phone.Host.Capture().GetPixels32(area);
        // Culling is restored and given a frame, since the caller goes on to swipe the same list.
        culling.Enabled = true;
        phone.Host.Step();
        // Two blank captures would be equal too, so the picture must hold more than 8 different
        // colours.
        Assert.True(whole.Distinct().Count() > 8, "the screen shows a card");
        Assert.Equal(0, Enumerable.Range(0, whole.Length).Count(i => !whole[i].Equals(culled[i])));
    }

    private static (float Left, float Right) Span(UiRect rect)
    {
        var corners = Corners(rect);
        return (corners.Min(c => c.X), corners.Max(c => c.X));
    }

    /// <summary>
    /// The rect must sit under a UiCanvas, whose camera turns its world corners into screen
    /// positions.
    /// </summary>
    private static Vector2[] Corners(UiRect rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = rect.Object.GetInParents<UiCanvas>()!.EffectiveCamera;
        return [.. corners.Select(c => UiMath.WorldToScreen(camera, c))];
    }

    /// <summary>
    /// Rounds inward so that half-covered border pixels stay out of the comparison: edges at 10.2
    /// and 50.8 give 11 to 50, a width of 39.
    /// </summary>
    private static RectInt ScreenArea(UiRect rect)
    {
        var corners = Corners(rect);
        var (x0, y0) = ((int)MathF.Ceiling(corners.Min(c => c.X)), (int)MathF.Ceiling(corners.Min(c => c.Y)));
        var (x1, y1) = ((int)corners.Max(c => c.X), (int)corners.Max(c => c.Y));
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
