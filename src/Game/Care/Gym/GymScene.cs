/*
 * Builds the gym scene in code and registers that builder under the scene's name. Build first sets
 * up the camera and the room, then the canvas with its panels and buttons, and last adds the game
 * components to the canvas object and hands them the objects made before. The small helpers each
 * build one piece and return what Build has to wire up. Two things hold the tree together: the
 * order in which children are made, which decides what is drawn on top, and the object names,
 * which serve as button names and for lookups.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons;
using Game.UI.Buttons;

namespace Game.Care.Gym;

// The gym's object tree: the studio seen by a perspective camera with the girl on her mat; the UI camera's canvas
// with the prompt panel around her, the counts and buttons at the top left, the score bar, the count-down, the next
// button and thought bubble, the suggestion strip at the bottom and the pause panel over everything.
public static class GymScene
{
    public const string MiddleAnchor = "Anchor_Middle";
    public const string CountDownName = "CountDown";
    public const float FieldOfView = 30;
    public static readonly Vector3 RoomPlace = new(0, 1.35f, -3);
    /// <summary>
    /// Shared by the home and the pause button, which lie on top of each other.
    /// </summary>
    public static readonly Vector2 CornerButton = new(-585, 312);
    public static readonly Vector2 BarAt = new(40, 318);
    /// <summary>
    /// Local to the bottom anchor, which sits 90 above the canvas's lower edge: 90 - 260 puts the
    /// resting strip 170 below that edge.
    /// </summary>
    public const float TalkHiddenY = -260;
    public static readonly Vector2 TalkAt = new(0, 90);
    // Beside her, so the numbers never hide her face as they grow.
    public static readonly Vector2 CountDownAt = new(330, 60);

    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.Gym.GetSceneName(), Build);

    private static void Build()
    {
        var holder = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background) = (false, FieldOfView, GymArt.Wall);
        // The camera's place and angles come from GYMSceneManager, so a change there also moves
        // the view built here.
        holder.Transform.LocalPosition = GYMSceneManager.CameraPosition;
        holder.Transform.LocalEulerAngles = GYMSceneManager.CameraEuler;
        var room = new SceneObject("Room");
        var visual = room.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(GymArt.Room), -100);
        room.Transform.LocalPosition = RoomPlace;
        room.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        var canvas = SalonLayout.UiCanvasRoot();
        var prompts = UiParts.Child(canvas, "CombooButPanel", Vector2.Zero);
        var top = Stretched(canvas, "TopPanel");
        // The home button stays when the end hides the panel of the play's counts.
        var home = Studio(UiParts.Placed(UiParts.Picture(canvas, GYMSceneManager.HomeButton, GymArt.Home), CornerButton));
        // A child of TopPanel, which is made after the home button, so pause covers home at the
        // same spot. When TopPanel is hidden, the home button beneath is uncovered.
        var pause = Studio(UiParts.Placed(UiParts.Picture(top, GYMSceneManager.PauseButton, GymArt.Pause), CornerButton));
        var score = CountPanel(top, "Score", GYMSceneManager.ScoreText, new Vector2(-530, 200));
        var combo = CountPanel(top, "Combo", GYMSceneManager.CombooText, new Vector2(-530, 105));
        var perfect = CountPanel(top, "Perfect", GYMSceneManager.PerfectText, new Vector2(-530, 10));
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = BarAt;
        // GymGoldFlyView finds this object by name and hangs its coins on it. Made after the score
        // bar and before the pause panel, it lets coins pass over the bar but stay under the pause
        // panel.
        UiParts.Child(canvas, MiddleAnchor, Vector2.Zero);
        var countDown = UiParts.Placed(UiParts.Picture(canvas, CountDownName, GymArt.Count(2)), CountDownAt);
        // Taps have to pass through the picture to whatever lies beneath it.
        countDown.Get<UiImage>()!.RaycastTarget = false;
        var counter = countDown.Add<GYMCountDownView>();
        // Index i holds the picture GymArt.Count(i), for i from 0 to 3; the order of the list is
        // what ties a number to its picture.
        counter.countDownSprites = [.. Enumerable.Range(0, 4).Select(i => ResourceLibrary.Load<Sprite>(GymArt.Count(i)))];
        countDown.Active = false;
        var bubble = SalonLayout.Button(canvas, "Bubble", GymArt.Bubble(0), new Vector2(230, 170), PavoUIButtonId.BubbleButton);
        bubble.Active = false;
        var next = SalonLayout.Button(canvas, "NextButton", GymArt.Next, new Vector2(520, -290), PavoUIButtonId.NextScene);
        var (talk, text, woman) = Talk(canvas);
        // Made last of the canvas's children so that it covers all of them; a child added after it
        // would show above the pause panel.
        var pausePanel = PausePanel(canvas);

        canvas.Add<PavoTouchGestureController>();
        var coins = canvas.Add<GymGoldFlyView>();
        // Needs the score bar from above, so the bar has to be built before this wiring.
        coins.flyToTarget = bar.TargetGold;
        // The three exercises live side by side on the canvas object. Only the jump is given the
        // count-down object, which stays inactive until it is switched on.
        canvas.Add<GYMJumpGame>().countDown = countDown;
        canvas.Add<GYMBalanceGame>();
        canvas.Add<GYMRotateGame>();
        // The references are filled in after Add returns, so nothing that runs inside Add can rely
        // on them.
        var manager = canvas.Add<GYMSceneManager>();
        manager.targetAnimatorController = GymAnimations.Girl();
        (manager.CombooButPanel, manager.CombooPanel, manager.ScorePanel, manager.PerfectPanel) = (prompts, combo, score, perfect);
        (manager.m_PausePanle, manager.TopPanel, manager.btnHome, manager.btnPause) = (pausePanel, top, home, pause);
        (manager.btmTalk, manager.nextSceneText, manager.woman) = (talk, text, woman);
        // The strip itself is built with the Doctor picture; this sprite is handed over separately
        // for the manager to use.
        manager.womanSprite = ResourceLibrary.Load<Sprite>(GymArt.Stylist);
        manager.bubbleSprites = [.. Enumerable.Range(0, 3).Select(i => ResourceLibrary.Load<Sprite>(GymArt.Bubble(i)))];
        (manager.nextButton, manager.bubble) = (next, bubble);
    }

    /// <summary>
    /// The child starts with no size and then takes its extent from the parent, so it follows the
    /// size of the canvas.
    /// </summary>
    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = UiParts.Child(parent, name, Vector2.Zero);
        UiParts.Stretch((UiRect)child.Transform);
        return child;
    }

    /// <summary>
    /// Makes a picture a button that goes by its object's name, so the name given to
    /// UiParts.Picture is also the button's identity. The home buttons on the canvas and on the
    /// pause card share one name, and a handler that goes by name treats them alike.
    /// </summary>
    private static SceneObject Studio(SceneObject button)
    {
        button.Add<PavoUIButtonView>().selfButtonName = button.Name;
        return button;
    }

    /// <summary>
    /// The caption gives both the panel's name and its sprite: "Score" makes "ScorePanel" with
    /// GymArt.PanelSprite("Score"). The number starts at "0".
    /// </summary>
    private static SceneObject CountPanel(SceneObject parent, string caption, string textName, Vector2 at)
    {
        var panel = UiParts.Placed(UiParts.Picture(parent, caption + "Panel", GymArt.PanelSprite(caption)), at);
        panel.Get<UiImage>()!.RaycastTarget = false;
        var number = UiParts.Placed(UiParts.Child(panel, "Number", new Vector2(160, 40)), new Vector2(0, -12));
        // The label's object is renamed from "Number" to textName, a constant of GYMSceneManager,
        // so each of the three counts can be told apart by name.
        UiParts.Label(number, ArtSizes.ButtonText, FontStyle.Bold, "0").Object.Name = textName;
        return panel;
    }

    // The strip that rises from below after the star: who suggests the next place, and what she says.
    private static (SceneObject Talk, UiLabel Text, UiImage Woman) Talk(SceneObject canvas)
    {
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        // Both anchors sit at the middle of the lower edge, so the strip keeps its distance from
        // the bottom whatever the canvas height.
        var rect = (UiRect)bottom.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), TalkAt);
        var talk = UiParts.Picture(bottom, "btmTalk", GymArt.Talk);
        talk.Get<UiImage>()!.RaycastTarget = false;
        // Only the strip is lowered, not its anchor; raising it means changing this local y.
        talk.Transform.LocalPosition = new Vector3(0, TalkHiddenY, 0);
        var woman = UiParts.Placed(UiParts.Picture(talk, "woman", GymArt.Doctor), new Vector2(-300, 0)).Get<UiImage>()!;
        woman.RaycastTarget = false;
        var line = UiParts.Placed(UiParts.Child(talk, "nextSceneText", new Vector2(560, 90)), new Vector2(60, 0));
        var text = UiParts.Label(line, ArtSizes.BodyText, FontStyle.Bold);
        return (talk, text, woman);
    }

    private static SceneObject PausePanel(SceneObject canvas)
    {
        var panel = Stretched(canvas, "PausePanel");
        // Unlike the decorative pictures, this backdrop keeps its RaycastTarget, so it catches
        // taps before they reach the prompts and buttons below.
        panel.Add<UiImage>().Color = Palette.ModalBackdrop;
        var card = UiParts.Picture(panel, "Card", GymArt.SmallCard);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(400, 70)), new Vector2(0, 80)), ArtSizes.TitleText, FontStyle.Bold, "Paused");
        Studio(UiParts.Placed(UiParts.Picture(card, GYMSceneManager.PlayButton, GymArt.Play), new Vector2(-70, -40)));
        Studio(UiParts.Placed(UiParts.Picture(card, GYMSceneManager.HomeButton, GymArt.Home), new Vector2(70, -40)));
        return panel;
    }
}
