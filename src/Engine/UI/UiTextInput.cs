using Engine.Core;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>A one-line text field: a click focuses it, typed characters and editing keys change it, Enter or a click elsewhere ends the edit.</summary>
public sealed class UiTextInput : Component, IPointerClick
{
    private string text = "";
    private int caret;
    private bool wasActivatedThisFrame;
    private UiLabel? label;
    private float blinkFrom;

    public UiTextInput()
    {
        OnValueChanged = new UiEvent<string>(this);
        OnEndEdit = new UiEvent<string>(this);
    }

    /// <summary>Setting it from code cuts to the limit and notifies on a change.</summary>
    public string Text
    {
        get => text;
        set => Change(Limit(value ?? ""), Math.Min(caret, (value ?? "").Length));
    }

    /// <summary>Shows the text, and the caret while focused.</summary>
    public UiLabel? TextLabel
    {
        get => label;
        set
        {
            if (label.Alive() is { } old && ReferenceEquals(old.Editor, this)) old.Editor = null;
            label = value;
            if (value != null) value.Editor = this;
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public UiGraphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Where typed characters go, in characters from the start.</summary>
    public int CaretPosition => caret;

    /// <summary>True in the shown half of each blink while focused; the blink restarts on focus and on every edit or caret move, on unscaled time.</summary>
    internal bool CaretShown => IsFocused && ActiveAndEnabled && (Clocks.UnscaledTime - blinkFrom) % UiCaret.BlinkPeriod < UiCaret.BlinkPeriod / 2;

    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Raised when editing ends; the event object itself may be replaced.</summary>
    public UiEvent<string> OnEndEdit { get; set; }

    public void Activate()
    {
        if (IsFocused) return;
        IsFocused = true;
        wasActivatedThisFrame = true;
        MoveCaret(text.Length);
    }

    public void Deactivate()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerData e)
    {
        if (e.Button == 0 && UiGroup.AllowsInteraction(Object)) Activate();
    }

    protected override void OnCreate() => Show();

    protected override void OnDisabled() => Deactivate();

    protected override void OnUpdate()
    {
        var justActivated = wasActivatedThisFrame;
        wasActivatedThisFrame = false;
        if (!IsFocused) return;
        if (!justActivated && HostInput.MousePressed(0) && !PointerRouter.Current.CastAll(HostInput.MousePosition).Any(h => h.Object.Transform.IsChildOf(Transform)))
        {
            Deactivate();
            return;
        }
        Edit();
    }

    private void Edit()
    {
        foreach (var ch in HostInput.Typed)
        {
            if (ch == '\n' || ch == '\r') { Deactivate(); return; }
            if (char.IsControl(ch)) continue;
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
            Change(text.Insert(caret, ch.ToString()), caret + 1);
        }
        if (HostInput.Pressed(Key.Backspace) && caret > 0) Change(text.Remove(caret - 1, 1), caret - 1);
        if (HostInput.Pressed(Key.Delete) && caret < text.Length) Change(text.Remove(caret, 1), caret);
        if (HostInput.Pressed(Key.Left)) MoveCaret(caret - 1);
        if (HostInput.Pressed(Key.Right)) MoveCaret(caret + 1);
        if (HostInput.Pressed(Key.Home)) MoveCaret(0);
        if (HostInput.Pressed(Key.End)) MoveCaret(text.Length);
        if (HostInput.Pressed(Key.Enter)) Deactivate();
    }

    private string Limit(string s) => CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;

    private void MoveCaret(int to)
    {
        caret = Math.Clamp(to, 0, text.Length);
        blinkFrom = Clocks.UnscaledTime;
    }

    private void Change(string next, int caretAt)
    {
        caret = Math.Clamp(caretAt, 0, next.Length);
        blinkFrom = Clocks.UnscaledTime;
        if (next == text) return;
        text = next;
        Show();
        OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (TextLabel != null) TextLabel.Text = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
