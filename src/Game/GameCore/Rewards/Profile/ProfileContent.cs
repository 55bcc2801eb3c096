/*
 * Draws the sprites of the profile card and its name editor and builds both object trees. Register
 * stores the sprite makers and the two templates under the paths GameProfilePopupView names.
 * BuildProfile puts that view on the root and fills its fields while creating the parts, with
 * Text, Labelled and Skill as helpers for the repeated ones. Buttons are tied to the view only by
 * the name each one sends, so these names must match the cases in its ProcessButtonName.
 */
using System.Numerics;
using Engine.Art;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.GameCore.Rewards.Profile;

// The profile card and the name editor it opens.
public static class ProfileContent
{
    public const string CardSprite = "Rewards/Profile/Card";
    public const string EditorSprite = "Rewards/Profile/Editor";
    public const string FieldSprite = "Rewards/Profile/Field";
    public const string ButtonPrefix = "Rewards/Profile/Button/";
    public static readonly Vector2 CardBody = new(720, 480);
    public static readonly Vector2 EditorBody = new(560, 300);
    private static readonly Vector2 FieldBody = new(420, 70);
    private static readonly Vector2 ButtonBody = new(190, 64);
    private static readonly Vector2 SmallButtonBody = new(176, 56);

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(EditorSprite, () => ShadowedSprite.Make(EditorBody, Panel.Draw));
        ResourceLibrary.Register(FieldSprite, () => ShadowedSprite.Make(FieldBody, (c, r) => Panel.Draw(c, r, Palette.Ice)));
        // The loop variables are new in each round, so each sprite maker keeps its own colour,
        // label and size even when it runs after the loop.
        foreach (var (name, color, label, body) in new[]
                 {
                     ("ProfileEditName", Palette.Pink, "Name", SmallButtonBody), ("ProfileEditCountry", Palette.Sky, "Country", SmallButtonBody),
                     ("ProfileGameCenter", Palette.Mint, "Ranks", SmallButtonBody), ("ProfileAchievements", Palette.Sun, "Trophies", SmallButtonBody),
                     ("HomeEditNameOk", Palette.Mint, "OK", ButtonBody), ("HomeEditNameClose", Palette.Coral, "Back", ButtonBody),
                 })
            ResourceLibrary.Register(ButtonPrefix + name, () => ShadowedSprite.Make(body, (c, r) => PillButton.Draw(c, r, color, label)));
        // Registered apart from the loop because it is drawn as a cross, not as a labelled pill.
        ResourceLibrary.Register(ButtonPrefix + "ProfileClose", () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.RegisterTemplate(GameProfilePopupView.PopupPath, BuildProfile);
        ResourceLibrary.RegisterTemplate(GameProfilePopupView.EditNamePath, BuildNameEditor);
    }

    private static SceneObject BuildProfile()
    {
        var root = RewardsContent.ModalRoot("GameProfileUIPopup", dimmed: false);
        var card = UiParts.Picture(root, "Card", CardSprite);
        var view = root.Add<GameProfilePopupView>();
        // The card, not the root, is what grows on opening and shrinks on closing.
        view.scaleParent = card;
        var frame = UiParts.Placed(UiParts.Picture(card, "AvatarFrame", Gifts.GiftContent.AvatarFrameSprite), new Vector2(-230, 110));
        frame.Transform.LocalScale = new Vector3(1.6f);
        var avatar = UiParts.Placed(UiParts.Child(card, "Avatar", new Vector2(150, 150)), new Vector2(-230, 110));
        // Made after the frame, the avatar takes over the frame's index and so moves before it,
        // which lets the frame's edge be drawn over the picture.
        avatar.Transform.SiblingIndex = frame.Transform.SiblingIndex;
        view.avatarImage = UiParts.Image(avatar, RewardsContent.StarSprite).Get<UiImage>();
        // The picture itself is the button that leads to the face design.
        Button(avatar, "ProfileAvatarButton");
        view.characterNameText = Text(card, "Name", new Vector2(60, 170), new Vector2(360, 60), ArtSizes.TitleText);
        // A typed name is shown as typed.
        view.characterNameText.RichText = false;
        view.m_SingleRankText = Labelled(card, "Solo", new Vector2(-40, 100));
        view.m_CoupleRankText = Labelled(card, "Pair", new Vector2(140, 100));
        view.fansText = Labelled(card, "Fans", new Vector2(-40, 40));
        var flag = UiParts.Placed(UiParts.Child(card, "Flag", new Vector2(96, 64)), new Vector2(250, 170));
        view.curFlag = flag.Add<UiImage>();
        (view.styleFillUI, view.styleLevelText) = Skill(card, 0, -20);
        (view.FitnessFillUI, view.fitnessLevelText) = Skill(card, 1, -80);
        (view.danceFillUI, view.danceLevelText) = Skill(card, 2, -140);
        Button(UiParts.Placed(UiParts.Picture(card, "ProfileEditName", ButtonPrefix + "ProfileEditName"), new Vector2(210, 40)), "ProfileEditName");
        Button(UiParts.Placed(UiParts.Picture(card, "ProfileEditCountry", ButtonPrefix + "ProfileEditCountry"), new Vector2(210, -30)), "ProfileEditCountry");
        // The order is a contract with the popup, which hides by index: the first is the one kept
        // off Android, the other two are those kept on it. Two entries send the same name and so
        // do the same thing.
        var services = new[] { ("ProfileGameCenter", -110f), ("ProfileGameCenter", 210f), ("ProfileAchievements", 210f) };
        for (var i = 0; i < services.Length; i++)
        {
            var (name, x) = services[i];
            // The places come out as (-110, -210), (210, -100) and (210, -170); the first ignores
            // y.
            var y = i == 2 ? -170 : -100;
            // The index keeps the object names distinct, while the name the button sends stays the
            // shared one.
            var button = UiParts.Placed(UiParts.Picture(card, name + i, ButtonPrefix + name), new Vector2(x, i == 0 ? -210 : y));
            Button(button, name);
            view.gameCenterButtons.Add(button);
        }
        Button(UiParts.CloseCross(card, "ProfileClose", ButtonPrefix + "ProfileClose", CardBody), "ProfileClose");
        return root;
    }

    /// <summary>
    /// The editor holds no name logic of its own: typed text goes to TextEditView, and the profile
    /// popup acts on the OK press.
    /// </summary>
    private static SceneObject BuildNameEditor()
    {
        var root = RewardsContent.ModalRoot("HomeEditNameUIPrefab", dimmed: false);
        var card = UiParts.Picture(root, "Card", EditorSprite);
        var field = UiParts.Placed(UiParts.Picture(card, "NameField", FieldSprite), new Vector2(0, 40));
        var input = field.Add<UiTextInput>();
        // One label serves both: the input writes into it and the edit view is handed the same one
        // below.
        input.TextLabel = UiParts.Label(field, ArtSizes.ButtonText, FontStyle.Bold);
        var edit = field.Add<TextEditView>();
        edit.targetEditText = input.TextLabel;
        // A second label over the same field carries the hint, apart from the typed text.
        edit.targetText = UiParts.Label(UiParts.Child(field, "Hint", FieldBody), ArtSizes.BodyText, FontStyle.Normal, "Type a name");
        // Without this link the edit view would not hear of typing.
        input.OnValueChanged.AddListener(edit.ProcessTextChangeEvent);
        var ok = UiParts.Placed(UiParts.Picture(card, "HomeEditNameOk", ButtonPrefix + "HomeEditNameOk"), new Vector2(-110, -80));
        var close = UiParts.Placed(UiParts.Picture(card, "HomeEditNameClose", ButtonPrefix + "HomeEditNameClose"), new Vector2(110, -80));
        Button(ok, "HomeEditNameOk");
        Button(close, "HomeEditNameClose");
        // Either button closes the editor; only the OK name is also handled by the profile popup.
        root.Add<CloseOnButtonNames>().names = ["HomeEditNameOk", "HomeEditNameClose"];
        return root;
    }

    // The studio button presses and scales by itself: a pointer click goes to the first click handler of an object
    // only, so a plain button beside it would take every tap.
    private static void Button(SceneObject target, string name)
    {
        // A button needs an image to be tapped on; the pictures passed in have one already, and it
        // is kept.
        if (target.Get<UiImage>() == null) target.Add<UiImage>();
        target.Add<PavoUIButtonView>().selfButtonName = name;
    }

    private static UiLabel Text(SceneObject card, string name, Vector2 at, Vector2 size, float fontSize) =>
        UiParts.Label(UiParts.Placed(UiParts.Child(card, name, size), at), fontSize, FontStyle.Bold);

    /// <summary>
    /// Makes a caption and, 90 to its right, an empty value label, and returns only the value for
    /// the view to fill. "Solo" at x = -40 thus has its value at x = 50.
    /// </summary>
    private static UiLabel Labelled(SceneObject card, string caption, Vector2 at)
    {
        Text(card, caption + "Caption", at + new Vector2(0, 0), new Vector2(90, 40), ArtSizes.SmallText).Text = caption;
        return Text(card, caption + "Value", at + new Vector2(90, 0), new Vector2(100, 40), ArtSizes.BodyText);
    }

    /// <summary>
    /// Builds one skill row at height y. The number picks the icon and keeps the names apart; the
    /// caller uses 0 for style, 1 for fitness and 2 for dance.
    /// </summary>
    private static (UiImage Fill, UiLabel Level) Skill(SceneObject card, int skill, float y)
    {
        UiParts.Placed(UiParts.Picture(card, "SkillIcon" + skill, RewardsContent.SkillSpritePrefix + skill), new Vector2(-270, y)).Transform.LocalScale = new Vector3(0.7f);
        var trough = UiParts.Placed(UiParts.Picture(card, "SkillTrough" + skill, FinishedStarContent.SkillTroughSprite), new Vector2(-110, y));
        // The fill is a child of the trough, so it moves along with it.
        var fill = UiParts.Picture(trough, "SkillFill" + skill, FinishedStarContent.SkillFillSprite).Get<UiImage>()!;
        // In this mode the view's FillAmount uncovers the bar along its width instead of
        // stretching it.
        fill.Kind = ImageKind.Filled;
        fill.Fill = FillMethod.Horizontal;
        var level = Text(card, "SkillLevel" + skill, new Vector2(40, y), new Vector2(90, 40), ArtSizes.BodyText);
        return (fill, level);
    }
}
