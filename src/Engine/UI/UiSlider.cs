/*
 * Maps a pointer's place along the rectangle to a value and shows that value by moving anchors.
 * Presses and drags go through Pick, which assigns Value; its setter limits, stores, redraws
 * through Show and then notifies, so code that sets Value takes the same path as the pointer.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.UI;

/// <summary>A horizontal slider: pressing or dragging along its rectangle picks a value between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class UiSlider : Component, IPointerDown, IDragPrepare, IBeginDrag, IDrag
{
    private float value;

    public UiSlider() => OnValueChanged = new UiEvent<float>(this);

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public UiEvent<float> OnValueChanged { get; }

    /// <summary>Stretched from the left edge to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Centred on the value.</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>Clamped to the range (and rounded for whole numbers); notifies on a change.</summary>
    public float Value
    {
        get => value;
        set
        {
            // Ordering the bounds first lets Min exceed Max, where Math.Clamp would throw.
            var v = Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max));
            if (WholeNumbers) v = MathF.Round(v);
            // An unchanged value stops here, so dragging within one whole number raises no
            // repeated events.
            if (v == this.value) return;
            this.value = v;
            Show();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>
    /// Equal bounds give 0 rather than dividing by zero. Reversed bounds still work: Min 10, Max 0
    /// and value 7.5 give 0.25.
    /// </summary>
    public float NormalizedValue => Max == Min ? 0 : (value - Min) / (Max - Min);

    public void OnPointerDown(PointerData e) => Pick(e);
    public void OnDragPrepare(PointerData e) { }
    public void OnBeginDrag(PointerData e) => Pick(e);
    public void OnDrag(PointerData e) => Pick(e);

    protected override void OnCreate() => Show();

    private void Pick(PointerData e)
    {
        if (!Interactable || !UiGroup.AllowsInteraction(Object) || Transform is not UiRect rect) return;
        var camera = Object.GetInParents<UiCanvas>()?.EffectiveCamera;
        if (!UiMath.ScreenToLocal(rect, e.Position, camera, out var local)) return;
        var r = rect.Rect;
        if (r.Width <= 0) return;
        // With a left edge at -100 and a width of 200, local X -50 is 0.25 of the way, so a 0 to
        // 10 range gives 2.5. Past either end the value stays at that end.
        Value = Min + Math.Clamp((local.X - r.X) / r.Width, 0, 1) * (Max - Min);
    }

    private void Show()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        // Both anchors meet at one point, so the handle moves without stretching.
        if (HandleRect != null) HandleRect.AnchorMin = HandleRect.AnchorMax = new Vector2(n, 0.5f);
    }
}
