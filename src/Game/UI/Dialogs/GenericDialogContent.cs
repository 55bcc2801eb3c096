/*
 * Builds the general dialog in code and registers it, with its sprites, its pop animation and its
 * button template, under resource paths. Register ties the paths to the builder methods.
 * BuildDialog assembles the object tree and fills the public fields of UGuiGeneralDialog, which
 * later puts the data in. BuildPop supplies the state machine that scales the card and reports the
 * end of opening and closing to AnimatorModalView.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;

namespace Game.UI.Dialogs;

// The general dialog's template: a lavender card with a title, a message, a picture slot, a close button and a row of pink buttons.
public static class GenericDialogContent
{
    public const string ButtonPath = "GamePopups/GenericDialogButton";
    public const string CardSprite = "GamePopups/GenericDialog/Card";
    public const string ButtonSprite = "GamePopups/GenericDialog/Button";
    public const string CloseSprite = "GamePopups/GenericDialog/Close";
    public const string PopMachine = "GamePopups/GenericDialog/Pop";
    /// <summary>
    /// Names both the card object and the target of the scale clips; the two must match or the pop
    /// would not move the card.
    /// </summary>
    public const string CardName = "Card";

    // The card pops in with a small overshoot and shrinks away; on unscaled time, so a paused game still shows its dialogs.
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.15f;
    private const float PoppedFrom = 0.6f;
    private const float Overshoot = 1.06f;

    private const float Spacing = 12;
    private const float ImageHeight = 100;

    private static readonly Vector2 CardBody = new(640, 440);
    internal static readonly Vector2 ButtonBody = new(240, 76);
    /// <summary>
    /// Heights add up as 64 for the title, 100 for the picture, 110 for the message, 76 for a
    /// button body and three gaps of 12: 386 of the 408, with the rest left for the button's shadow
    /// room.
    /// </summary>
    private static readonly Vector2 ContentSize = new(600, 408);
    private static readonly Vector2 TitleSize = new(600, 64);
    private static readonly Vector2 MessageSize = new(600, 110);

    /// <summary>
    /// BuildDialog loads the pop machine, the button template and the sprites by path, so all of
    /// them have to be registered by the time it runs.
    /// </summary>
    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(ButtonSprite, () => ShadowedSprite.Make(ButtonBody, (canvas, rect) => PillButton.Draw(canvas, rect, Palette.Pink)));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(PopMachine, BuildPop);
        ResourceLibrary.RegisterTemplate(GeneralDialogService.DialogPath, BuildDialog);
        ResourceLibrary.RegisterTemplate(ButtonPath, BuildButton);
    }

    private static SceneObject BuildDialog()
    {
        var root = SceneObject.CreateUi("GenericDialog");
        UiParts.Stretch((UiRect)root.Transform);
        var animator = root.Add<StateAnimator>();
        animator.Machine = ResourceLibrary.Load<StateMachine>(PopMachine);
        animator.Unscaled = true;
        root.Add<AnimatorModalView>();
        var dialog = root.Add<UGuiGeneralDialog>();

        var card = UiParts.Picture(root, CardName, CardSprite);
        var content = UiParts.Child(card, "Content", ContentSize);
        var stack = content.Add<UiStack>();
        stack.Spacing = Spacing;
        stack.ChildAlignment = TextAnchor.MiddleCenter;

        dialog.titleContainer = UiParts.Child(content, "titleContainer", TitleSize);
        // UGuiGeneralDialog finds this label by searching the title container's children, so the
        // label needs no field of its own; the message label works the same way.
        UiParts.Label(dialog.titleContainer, ArtSizes.TitleText, FontStyle.Bold);
        dialog.imageContainer = UiParts.Child(content, "imageContainer", new Vector2(TitleSize.X, ImageHeight));
        dialog.messageContainer = UiParts.Child(content, "messageContainer", MessageSize);
        UiParts.Label(dialog.messageContainer, ArtSizes.BodyText, FontStyle.Normal);
        // Takes its height from the sprite, shadow room included, and not from the smaller
        // ButtonBody.
        dialog.buttonsContainer = UiParts.Child(content, "buttonsContainer", new Vector2(ContentSize.X, UiParts.SpriteSize(ButtonSprite).Y));
        // Starts with no size because Stretch then fits it to its container. Buttons go in here,
        // so the dialog can empty the row and hide the container as separate steps.
        dialog.buttonsLayeout = UiParts.Child(dialog.buttonsContainer, "buttonsLayeout", Vector2.Zero);
        UiParts.Stretch((UiRect)dialog.buttonsLayeout.Transform);
        var row = dialog.buttonsLayeout.Add<UiStack>();
        row.Axis = Engine.UI.Axis.Horizontal;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.buttonPrefab = ResourceLibrary.Load<Template>(ButtonPath);

        var close = UiParts.CloseCross(card, "closeBtn", CloseSprite, CardBody);
        dialog.closeBtn = UiParts.PressableButton(close);
        dialog.closeBtn.OnClick.AddListener(dialog.OnCloseClick);
        return root;
    }

    /// <summary>
    /// Opening scales the card from 0.6 to 1.06 at 0.175 seconds (0.7 of 0.25) and settles at 1.
    /// The clip events call AnimatorModalView methods by name at the last moment of Opening and
    /// Closing. The close trigger is only tested in Shown, so a card leaves after its opening has
    /// played out, and Closing has no transition onward.
    /// </summary>
    private static StateMachine BuildPop()
    {
        var (open, close) = (AnimatorModalView.DefaultOpenTrigger, AnimatorModalView.DefaultCloseTrigger);
        return StateMachine.Build(PopMachine)
            .Trigger(open).Trigger(close)
            .State("Hidden", CardScale("hidden", 0.01f, new CurveKey(0, 0)).Done())
            .State("Opening", CardScale("opening", OpenSeconds,
                new CurveKey(0, PoppedFrom), new CurveKey(OpenSeconds * 0.7f, Overshoot), new CurveKey(OpenSeconds, 1))
                .Event(OpenSeconds, nameof(AnimatorModalView.OnOpenAnimationComplete)).Done())
            .State("Shown", CardScale("shown", 0.01f, new CurveKey(0, 1)).Done())
            .State("Closing", CardScale("closing", CloseSeconds, new CurveKey(0, 1), new CurveKey(CloseSeconds, PoppedFrom))
                .Event(CloseSeconds, nameof(AnimatorModalView.OnCloseAnimationComplete)).Done())
            .Default("Hidden")
            .Transition("Hidden", "Opening", conditions: Condition.If(open))
            .Transition("Opening", "Shown", exitTime: 1)
            .Transition("Shown", "Closing", conditions: Condition.If(close))
            .Done();
    }

    /// <summary>
    /// The same keys on X and Y keep the card's proportions; Z is not animated.
    /// </summary>
    private static AnimClipBuilder CardScale(string name, float length, params CurveKey[] keys) =>
        AnimClip.Build(name, length).Scale(CardName, Engine.Maths.Axis.X, keys).Scale(CardName, Engine.Maths.Axis.Y, keys);

    /// <summary>
    /// Besides the shadow room, the caption's inset takes 76 / 4 = 19 from each end of the pill and
    /// 76 / 12, about 6.3, from its top and bottom.
    /// </summary>
    private static SceneObject BuildButton()
    {
        var root = UiParts.Image(SceneObject.CreateUi("DialogButton"), ButtonSprite);
        ((UiRect)root.Transform).SizeDelta = UiParts.SpriteSize(ButtonSprite);
        UiParts.PressableButton(root);
        // A long caption shrinks to fit the pill instead of spilling over its outline.
        var caption = UiParts.Label(root, ArtSizes.ButtonText, FontStyle.Bold);
        caption.BestFit = true;
        caption.MaxSize = ArtSizes.ButtonText;
        caption.MinSize = ArtSizes.SmallText;
        // The sprite has room for its shadow around the pill, and the pill's round ends take more: fit inside the body.
        var inset = new Vector2(ShadowedSprite.ShadowRoom + ButtonBody.Y / 4, ShadowedSprite.ShadowRoom + ButtonBody.Y / 12);
        ((UiRect)caption.Transform).OffsetMin = inset;
        ((UiRect)caption.Transform).OffsetMax = -inset;
        return root;
    }
}
