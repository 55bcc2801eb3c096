using Engine.Core;
using Engine.Scene;
using Engine.UI;

namespace Game.Phone.Contacts;

// The boy list holds a card for every boy, and its view shows one: cards farther than a view's width from it are
// switched off, and on again as the list nears them, so a frame no longer places, walks, draws and casts at the dozen the
// screen's clip hides. The margin covers a frame's swipe or glide before the cards are drawn.
public sealed class ContactCardCulling : Component
{
    public GameContactPopup? popup;

    protected override void OnLateUpdate()
    {
        var content = Object.Get<UiScroll>().Alive()?.Content;
        if (content == null || Transform is not UiRect view) return;
        // A grid places only the cards that are on, so while one lays them out every card takes part.
        var laidOut = content.Object.Get<UiGrid>().Alive()?.ActiveAndEnabled == true;
        // The boy shown plays his unlock burst and his heart bar's hint; those must not stop.
        var shownBoy = popup.Alive()?.CurrentCard.Alive()?.Object;
        var shown = view.Rect;
        var margin = shown.Width;
        var (at, scale) = (content.LocalPosition.X, content.LocalScale.X);
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not UiRect card) continue;
            var (left, right) = Span(card, at, scale);
            var near = laidOut || ReferenceEquals(card.Object, shownBoy) || (right > shown.X - margin && left < shown.XMax + margin);
            if (card.Object.Active != near) card.Object.Active = near;
        }
    }

    // In the view's own space, which the list only moves sideways: asking for world corners would bring every rectangle
    // above each card up to date again.
    private static (float Left, float Right) Span(UiRect card, float contentAt, float contentScale)
    {
        var r = card.Rect;
        var (a, b) = (card.LocalPosition.X + card.LocalScale.X * r.X, card.LocalPosition.X + card.LocalScale.X * r.XMax);
        var (left, right) = (contentAt + contentScale * a, contentAt + contentScale * b);
        return (Math.Min(left, right), Math.Max(left, right));
    }
}
