/*
 * Builds the settings popup in code and registers it with the resource library. Register stores a
 * maker for each sprite and the Build function under the path that OpenSettingCommand asks for, so
 * it has to run before the popup is first opened. Build then refers to the sprites by the same
 * path constants and wires the buttons to the views it adds.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Scenes.Sound.Widgets;
using Game.UI.Modals;
using static Game.Art.UiParts;

namespace Game.UI.Settings;

// The settings popup: a lavender card with a title, a sky sound switch, a mint music switch and a close cross.
public static class SettingsModalContent
{
    public const string Title = "SETTINGS";
    public const string CardSprite = "GamePopups/SettingsModal/Card";
    public const string SoundSprite = "GamePopups/SettingsModal/Sound";
    public const string MusicSprite = "GamePopups/SettingsModal/Music";
    public const string CloseSprite = "GamePopups/SettingsModal/Close";
    public const string SoundButtonName = "SoundToggle";
    public const string MusicButtonName = "MusicToggle";
    public const string CloseButtonName = "closeBtn";

    /// <summary>
    /// Vertical distance between rows, measured from the card's centre: sound sits at 0, music at
    /// -110 and the title at 110 + 20 = 130.
    /// </summary>
    private const float RowGap = 110;

    /// <summary>
    /// Used both to draw the card and to place the close cross, so the cross follows when the
    /// card's size changes.
    /// </summary>
    private static readonly Vector2 CardBody = new(520, 420);
    private static readonly Vector2 SwitchBody = new(340, 84);
    private static readonly Vector2 TitleSize = new(480, 72);

    public static void Register()
    {
        // The library receives a function, not a finished sprite. The switch sprites share one
        // body size and differ only in colour.
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(SoundSprite, () => ShadowedSprite.Make(SwitchBody, (canvas, rect) => PillButton.Draw(canvas, rect, Palette.Sky)));
        ResourceLibrary.Register(MusicSprite, () => ShadowedSprite.Make(SwitchBody, (canvas, rect) => PillButton.Draw(canvas, rect, Palette.Mint)));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        // Uses the command's own constant, so the registered path and the requested one cannot
        // drift apart.
        ResourceLibrary.RegisterTemplate(OpenSettingCommand.SettingsModalPath, Build);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("SettingsModal");
        // The root fills its parent, while the card keeps its fixed size inside it.
        Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        // Kept in a variable because the close cross below needs its CloseModalView as the click
        // handler.
        var modal = root.Add<BaseModalView>();
        var card = Picture(root, "Card", CardSprite);

        Label(Placed(Child(card, "Title", TitleSize), new Vector2(0, RowGap + 20)), ArtSizes.TitleText, FontStyle.Bold, Title);

        Switch<SoundToggleButtonView>(card, SoundButtonName, SoundSprite, 0);
        Switch<MusicToggleButtonView>(card, MusicButtonName, MusicSprite, -RowGap);

        var close = CloseCross(card, CloseButtonName, CloseSprite, CardBody);
        PressableButton(close).OnClick.AddListener(modal.CloseModalView);
        return root;
    }

    /// <summary>
    /// Builds one switch row. The constraint to LayerToggleButtonView is what gives this shared
    /// code access to _label and OnClick, whichever toggle is asked for.
    /// </summary>
    private static void Switch<TView>(SceneObject card, string name, string sprite, float y) where TView : LayerToggleButtonView, new()
    {
        var button = Placed(Picture(card, name, sprite), new Vector2(0, y));
        var view = button.Add<TView>();
        // Created without a text and handed to the view, which holds the only reference kept here.
        view._label = Label(button, ArtSizes.ButtonText, FontStyle.Bold);
        PressableButton(button).OnClick.AddListener(view.OnClick);
    }
}
