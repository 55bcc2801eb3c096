using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;

namespace Engine.UI;

/// <summary>A short message near the bottom of the screen, over every other canvas, that fades out on unscaled time.</summary>
public static class Toast
{
    public const float ShortSeconds = 2;
    public const float LongSeconds = 3.5f;
    public const float FadeSeconds = 0.5f;
    public const int SortOrder = 32000;
    public const string ObjectName = "Toast";

    private static readonly Vector2 Body = new(760, 64);
    private const float BottomGap = 96;
    private const float TextSize = 24;

    /// <summary>Shows the text (drawn as it stands, no markup) for the seconds; a toast already shown is replaced.</summary>
    public static void Show(string text, float seconds)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var view = View();
        view.Label!.Text = text;
        view.EndsAt = Clocks.UnscaledTime + seconds;
        view.Object.Active = true;
        view.Held = false;
        view.Hold(EngineHost.Current.State<Slot>().Held);
    }

    /// <summary>While held (a loading screen covers the bottom of the screen), a toast waits unseen, and once let go it
    /// shows for the time it had left.</summary>
    public static void Hold(bool held)
    {
        var slot = EngineHost.Current.State<Slot>();
        slot.Held = held;
        slot.View.Alive()?.Hold(held);
    }

    /// <summary>The text shown now; empty when no toast is up.</summary>
    public static string Current
    {
        get
        {
            var view = EngineHost.Current.State<Slot>().View.Alive();
            return view != null && view.Object.Active && !view.Held ? view.Label!.Text : "";
        }
    }

    private static ToastView View()
    {
        var slot = EngineHost.Current.State<Slot>();
        if (slot.View.Alive() is { } kept) return kept;
        var root = SceneObject.CreateUi(ObjectName);
        root.Add<UiCanvas>().SortOrder = SortOrder;
        var scale = root.Add<UiScale>();
        scale.MatchWidthOrHeight = 1;
        var group = root.Add<UiGroup>();
        group.BlocksPointer = false;
        var back = SceneObject.CreateUi("Back");
        var backRect = (UiRect)back.Transform;
        backRect.SetParent(root.Transform, keepWorldPose: false);
        (backRect.AnchorMin, backRect.AnchorMax, backRect.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        backRect.SizeDelta = Body;
        backRect.AnchoredPosition = new Vector2(0, BottomGap);
        back.Add<UiImage>().Color = new Color(0.27f, 0.19f, 0.48f, 0.88f);
        var text = SceneObject.CreateUi("Text");
        var textRect = (UiRect)text.Transform;
        textRect.SetParent(back.Transform, keepWorldPose: false);
        (textRect.AnchorMin, textRect.AnchorMax, textRect.SizeDelta) = (Vector2.Zero, Vector2.One, new Vector2(-24, 0));
        var label = text.Add<UiLabel>();
        (label.FontSize, label.Anchor, label.Color, label.RichText, label.RaycastTarget) = (TextSize, TextAnchor.MiddleCenter, Color.White, false, false);
        label.Style = FontStyle.Bold;
        var view = root.Add<ToastView>();
        (view.Label, view.Group) = (label, group);
        Scenes.Scenes.KeepAcrossLoads(root);
        slot.View = view;
        return view;
    }

    private sealed class Slot
    {
        public ToastView? View { get; set; }
        public bool Held { get; set; }
    }
}

/// <summary>Fades the toast over its last half second and hides it when its time is up; a held toast keeps its time.</summary>
public sealed class ToastView : Component
{
    private float heldLeft;

    public UiLabel? Label { get; set; }
    public UiGroup? Group { get; set; }
    public float EndsAt { get; set; }
    public bool Held { get; internal set; }

    protected override void OnUpdate() => Fade();

    internal void Hold(bool held)
    {
        if (held && !Held) heldLeft = EndsAt - Clocks.UnscaledTime;
        if (!held && Held) EndsAt = Clocks.UnscaledTime + heldLeft;
        Held = held;
        Fade();
    }

    internal void Fade()
    {
        var left = Held ? heldLeft : EndsAt - Clocks.UnscaledTime;
        if (left <= 0)
        {
            Object.Active = false;
            return;
        }
        if (Group != null) Group.Alpha = Held ? 0 : MathX.Clamp01(left / Toast.FadeSeconds);
    }
}
