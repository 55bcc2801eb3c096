using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>How a button shows its state: not at all, by tinting its target graphic, or by scaling itself.</summary>
public enum ButtonTransition { None, ColorTint, Scale }

/// <summary>The tints of a button's states and how long a change takes.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds = 0.1f)
{
    public static ColorBlock Default => new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>A clickable element: raises <see cref="OnClick"/> on a routed click while it and every group above it are interactable.</summary>
public sealed class UiButton : Component, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
{
    private bool isHovered, isHeld;
    private Color shownTint = Color.White, fadeFrom = Color.White, fadeTo = Color.White;
    private float fadeElapsed;
    private Vector3 restScale = Vector3.One;
    private bool hasRestScale;

    public UiButton() => OnClick = new UiEvent(this);

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; private set; }
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    public UiGraphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Scale reached while pressed, relative to the rest scale, for the scale transition.</summary>
    public float PressedScale { get; set; } = 0.9f;

    private bool CanUse => Interactable && UiGroup.AllowsInteraction(Object);

    public void OnPointerDown(PointerData e) => isHeld = CanUse;
    public void OnPointerUp(PointerData e) => isHeld = false;
    public void OnPointerEnter(PointerData e) => isHovered = true;
    public void OnPointerExit(PointerData e) => isHovered = false;

    public void OnPointerClick(PointerData e)
    {
        if (e.Button != 0 || !CanUse) return;
        OnClick.Invoke();
    }

    protected override void OnCreate()
    {
        TargetGraphic ??= Object.Get<UiGraphic>();
        shownTint = fadeFrom = fadeTo = Target();
    }

    protected override void OnDisabled()
    {
        isHeld = isHovered = false;
        if (hasRestScale) Transform.LocalScale = restScale;
        if (TargetGraphic != null) TargetGraphic.TransitionTint = Color.White;
    }

    // Transitions run on unscaled time, so a paused game's menus still respond.
    protected override void OnUpdate()
    {
        var step = Colors.FadeSeconds > 0 ? Math.Min(1, Clocks.UnscaledDelta / Colors.FadeSeconds) : 1;
        switch (Transition)
        {
            case ButtonTransition.ColorTint when TargetGraphic != null:
                var aim = Target();
                if (aim != fadeTo) (fadeFrom, fadeTo, fadeElapsed) = (shownTint, aim, 0);
                fadeElapsed += Clocks.UnscaledDelta;
                shownTint = Colors.FadeSeconds > 0 ? Color.Lerp(fadeFrom, fadeTo, fadeElapsed / Colors.FadeSeconds) : fadeTo;
                TargetGraphic.TransitionTint = shownTint;
                break;
            case ButtonTransition.Scale:
                if (!hasRestScale) { restScale = Transform.LocalScale; hasRestScale = true; }
                var goal = isHeld && CanUse ? restScale * PressedScale : restScale;
                Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, goal, step);
                break;
        }
    }

    private Color Target() => !CanUse ? Colors.Disabled : isHeld ? Colors.Pressed : isHovered ? Colors.Highlighted : Colors.Normal;
}
