/*
 * Holds the alert's texts and button layout and closes the alert on a press. UpdateContent is
 * called after the labels and button parents have been assigned, and can be called again with
 * other texts. Presses arrive through the shared button name signal, which is listened to only
 * while the component is enabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.UI.Modals;

namespace Game.GameCore.PluginPopups;

// Fills the alert's texts and lays out one centred button or two side by side; either button closes the alert.
public class GameUIAlertViewContentAdjuster : Component
{
    public const string ButtonOneName = "ShowAlertViewOne";
    public const string ButtonTwoName = "ShowAlertViewTwo";

    public string title = "";
    public string message = "";
    public string buttonOne = "";
    public string buttonTwo = "";
    public float buttonOffsetX = 112;

    public UiLabel? titleLabel;
    public UiLabel? messageLabel;
    public UiLabel? buttonOneLabel;
    public UiLabel? buttonTwoLabel;
    public Transform? buttonOneParent;
    public Transform? buttonTwoParent;

    /// <summary>
    /// A null text counts as empty, and an empty second button text is what selects the layout with
    /// one button.
    /// </summary>
    public void UpdateContent(string pTitle, string pMessage, string pButtonOne, string pButtonTwo)
    {
        title = pTitle ?? "";
        message = pMessage ?? "";
        buttonOne = pButtonOne ?? "";
        buttonTwo = pButtonTwo ?? "";
        SetText(titleLabel, title);
        SetText(messageLabel, message);
        SetText(buttonOneLabel, buttonOne);
        SetText(buttonTwoLabel, buttonTwo);
        if (buttonOneParent == null) return;
        var one = buttonOneParent.LocalPosition;
        if (buttonTwo.Length == 0)
        {
            if (buttonTwoParent != null) buttonTwoParent.Object.Active = false;
            buttonOneParent.LocalPosition = one with { X = 0 };
            return;
        }
        // With the default offset of 112 the centres are 224 apart, so buttons 200 wide leave a
        // gap of 24.
        buttonOneParent.LocalPosition = one with { X = -buttonOffsetX };
        if (buttonTwoParent == null) return;
        // Switched on again in case an earlier call with one button hid it.
        buttonTwoParent.Object.Active = true;
        buttonTwoParent.LocalPosition = new Vector3(buttonOffsetX, one.Y, one.Z);
    }

    protected override void OnEnabled() => PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);

    protected override void OnDisabled() => PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);

    private void OnButtonName(string name)
    {
        // The signal carries just a name, so the press is matched by text, and the modal is looked
        // up from this object.
        if (name is ButtonOneName or ButtonTwoName) Object.GetInParents<AppModalView>().Alive()?.Close();
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
