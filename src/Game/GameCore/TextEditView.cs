using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.UI.Views;

namespace Game.GameCore;

// The character-name field: a hint while it is empty, lifted above the on-screen keyboard while edited, and the last
// edit always delivered when the view goes.
public class TextEditView : GameView
{
    public static readonly Vector3 EditingPosition = new(0, 185, 0);

    [Inject] public GameData gameData = null!;

    public UiLabel? targetEditText;
    public UiLabel? targetText;

    private UiTextInput? _ownInput;

    public const int MaxNameLength = 20;

    // Trimmed and capped here, so every listener gets the same name; a blank one reaches them empty and keeps the old name.
    public void ProcessTextChangeEvent() => gameData.characterNameChangeSingal.Dispatch(Typed(targetEditText.Alive()?.Text));

    public static string Typed(string? text)
    {
        var name = (text ?? "").Trim();
        if (name.Length <= MaxNameLength) return name;
        // A character written as two halves is kept whole or not at all.
        var cut = char.IsHighSurrogate(name[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength;
        return name[..cut].TrimEnd();
    }

    // The field's value-changed event binds here; the label already holds the new text.
    public void ProcessTextChangeEvent(string _) => ProcessTextChangeEvent();

    protected override void OnRegister()
    {
        base.OnRegister();
        _ownInput = Object.Get<UiTextInput>();
        // The label is the field's own text, on the field's object or below it.
        var field = targetEditText.Alive()?.Object.GetInParents<UiTextInput>();
        if (field == null) return;
        field.Text = gameData.curCharacterName;
        // The view's own hint takes the placeholder's place.
        if (field.Placeholder != null) field.Placeholder.Enabled = false;
        field.Placeholder = null;
    }

    protected override void OnUnRegister()
    {
        ProcessTextChangeEvent();
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (targetText != null) targetText.Object.Active = string.IsNullOrEmpty(targetEditText.Alive()?.Text);
        var parent = Transform.Parent;
        if (parent != null) parent.LocalPosition = _ownInput.Alive()?.IsFocused == true ? EditingPosition : Vector3.Zero;
    }
}
