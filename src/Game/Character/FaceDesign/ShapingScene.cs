/*
 * Registers the scene and builds its object tree in code when the scene is opened. Register has to
 * run beforehand, because Build loads sprites and templates by the keys set up there. Build makes
 * the camera with its backdrop, then the canvas with board, tabs, name card and buttons, and
 * finally the manager, which receives references to what was built. The camera constants and
 * button names are shared with GameShapingSceneManager, so both sides have to agree on them. The
 * animation controller for the girl is also made here and handed over.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Axis = Engine.Maths.Axis;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.UI.Buttons;

namespace Game.Character.FaceDesign;

// The face design's object tree: the close-up camera with the make-up corner behind the girl, the step and
// catalogue tabs down the right edge beside their board, her name at the top and the next button below it.
public static class ShapingScene
{
    public const string EyebrowTab = "Makeup_Eyebrow";
    public const string EyecolorTab = "Makeup_Eyecolor";
    public const string PanelPrefix = "UIPrefabs/Shaping_";
    public const string NextEffectPath = "Shaping/NextButtonEffect";
    public const string ParentName = "UIParent";
    public const string BoardName = "CategoryBoard";
    public const string ColumnName = "CategoryColumn";
    public const string NameCardName = "NameCard";
    public const int VariantsPerStep = 6;
    public const float BackdropDistance = 2;
    public const float TabGap = 88;
    public const float IdleSeconds = 3;
    public const float PoseSeconds = 1.6f;

    // Drawn at the size it is seen: the view's height at the backdrop's distance spans the picture's 720 rows.
    public static readonly float BackdropPixelsPerUnit =
        ArtSizes.Screen.Y / (2 * BackdropDistance * MathF.Tan(GameShapingSceneManager.FieldOfView * MathF.PI / 360));

    /// <summary>
    /// Name does several jobs: it is the icon's key, the case chosen in ShapingArt.StepIcon and the
    /// end of PanelPath, so "Nose" leads to "UIPrefabs/Shaping_Nose".
    /// </summary>
    public sealed record StepTab(DesignFaceStep Step, string Name, string Prefix)
    {
        public string PanelPath => PanelPrefix + Name;
    }

    public static readonly IReadOnlyList<StepTab> Steps =
    [
        new(DesignFaceStep.Face, "Face", "face_0"),
        new(DesignFaceStep.Eye, "Eye", "eye_0"),
        new(DesignFaceStep.Nose, "Nose", "nose_0"),
        new(DesignFaceStep.Mouth, "Mouth", "mouth_0"),
        new(DesignFaceStep.Skin, "Skin", "skin_0"),
    ];

    private static readonly Vector2 ParentAt = new(622, 0);
    /// <summary>
    /// Relative to the parent and not to the canvas: the tabs end up at 622 - 42 = 580.
    /// </summary>
    private static readonly Vector2 ColumnAt = new(-42, 0);
    private static readonly Vector2 NameCardAt = new(-440, 300);
    private static readonly Vector2 EditNameAt = new(-270, 300);
    private static readonly Vector2 NextAt = new(-480, -285);

    public static void Register()
    {
        // The two catalogue tabs are not in Steps, so their icon names are added by hand.
        ShapingArt.Register([.. Steps.Select(s => s.Name), EyebrowTab, EyecolorTab]);
        ShapingTemplates.Register();
        Engine.Scenes.Scenes.Register(GameSceneID.Shaping.GetSceneName(), Build);
    }

    // Seen this close, a degree of the spine moves her face a lot: she sways a little while idle; now and then one of five little head moves, and back to the sway.
    public static StateMachine BuildAnimController()
    {
        // Head and spine sway in opposite directions, so the head partly makes up for the lean of
        // the body.
        var head = DollProportions.PathOf(DollProportions.Head);
        var spine = DollProportions.PathOf(DollProportions.Spine1);
        var idle = AnimClip.Build(GameShapingSceneManager.IdleState, IdleSeconds)
            .Rotation(spine, Axis.Z, Sway(IdleSeconds, 0.4f)).Rotation(head, Axis.Z, Sway(IdleSeconds, -1.5f)).Loop().Done();
        (float Head, float Spine)[] moves = [(3.5f, 0), (-3.5f, 0), (2.5f, -0.8f), (-2.5f, 0.8f), (4.5f, 1)];
        // The list index is the pose's place on the blend parameter, so the values 0 to 4 each
        // stand for one move. Adding a move means the code that sets the parameter must know the
        // new range.
        var poses = moves.Select((m, k) => ((float)k, AnimClip.Build("Pose" + k, PoseSeconds)
            .Rotation(head, Axis.Z, Lean(m.Head)).Rotation(spine, Axis.Z, Lean(m.Spine)).Done())).ToArray();
        // A transition is declared from the pose state back to the sway, but none the other way,
        // so a pose has to be started from code.
        return StateMachine.Build("ShapingGirl").Float(GameShapingSceneManager.BlendParameter)
            .State(GameShapingSceneManager.IdleState, idle)
            .Blend(GameShapingSceneManager.BlendState, GameShapingSceneManager.BlendParameter, poses)
            .Transition(GameShapingSceneManager.BlendState, GameShapingSceneManager.IdleState, 0.2f, exitTime: 1)
            .Default(GameShapingSceneManager.IdleState)
            .Done();
    }

    /// <summary>
    /// For 3 seconds and 0.4 degrees the keys are 0 at 0, 0.4 at 0.75, -0.4 at 2.25 and 0 at 3.
    /// Equal first and last keys let the clip loop without a jump.
    /// </summary>
    internal static CurveKey[] Sway(float seconds, float degrees) =>
        [new(0, 0), new(seconds / 4, degrees), new(seconds * 3 / 4, -degrees), new(seconds, 0)];

    /// <summary>
    /// Over 1.6 seconds the lean is reached at 0.48, held until 1.12 and back at zero at the end,
    /// so a pose starts and finishes upright.
    /// </summary>
    private static CurveKey[] Lean(float degrees) => [new(0, 0), new(PoseSeconds * 0.3f, degrees), new(PoseSeconds * 0.7f, degrees), new(PoseSeconds, 0)];

    private static void Build()
    {
        var camera = BuildCamera();
        var root = SceneObject.CreateUi("Canvas");
        root.Add<UiCanvas>();
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;

        var parent = UiParts.Placed(UiParts.Child(root, ParentName, Vector2.Zero), ParentAt);
        BuildBoard(parent);
        var column = UiParts.Placed(UiParts.Child(parent, ColumnName, Vector2.Zero), ColumnAt);
        var tabs = new List<SceneObject>();
        foreach (var step in Steps) tabs.Add(StepButton(column, step));
        var categoryUIs = new[] { CatalogueButton(column, EyebrowTab), CatalogueButton(column, EyecolorTab) };
        tabs.AddRange(categoryUIs);
        // Centres the column whatever the number of tabs. Seven tabs with a gap of 88 start at 88
        // * 6 / 2 = 264 and step down through 0 to -264.
        for (var i = 0; i < tabs.Count; i++) UiParts.Placed(tabs[i], new Vector2(0, TabGap * (tabs.Count - 1) / 2 - i * TabGap));

        var card = UiParts.Placed(UiParts.Picture(root, NameCardName, ShapingArt.NameCard), NameCardAt);
        var name = UiParts.Label(card, ArtSizes.ButtonText, FontStyle.Bold);
        // A typed name is shown as typed.
        name.RichText = false;
        StudioButton(UiParts.Placed(UiParts.Picture(root, GameShapingSceneManager.EditNameButton, ShapingArt.EditName), EditNameAt));
        var next = StudioButton(UiParts.Placed(UiParts.Picture(root, GameShapingSceneManager.NextButtonName, ShapingArt.Next), NextAt));
        // The id is set on top of the name, which lets the manager recognise this button through
        // either of its click methods.
        next.Get<PavoUIButtonView>()!.selfButtonId = PavoUIButtonId.NextScene;
        // Hidden until the manager's ShowNextButtonOnce brings it in after the first cell click.
        next.Active = false;

        // Added last: the manager reads its references when it registers.
        var manager = root.Add<GameShapingSceneManager>();
        // The manager checks the label, the effect and the next button for null and carries on
        // without them, so a forgotten assignment shows up as a blank card or a missing button and
        // not as an error.
        manager.mMainCamera = camera;
        manager.targetAnimController = BuildAnimController();
        manager.characterNameText = name;
        manager.effectParticlePrefab = ResourceLibrary.Load<Template>(NextEffectPath);
        manager.categoryUIs = categoryUIs;
        manager.targetUICreateParentTrans = parent.Transform;
        manager.nextButton = next;
        root.Add<PavoTouchGestureController>();
    }

    // The camera starts where the manager will place it, so even the first frame shows the corner.
    private static Camera BuildCamera()
    {
        // The tag marks this as the main camera, which PlaceCamera later asks for through
        // Camera.Main.
        var holder = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        holder.Transform.LocalPosition = GameShapingSceneManager.CameraPosition;
        holder.Transform.LocalEulerAngles = GameShapingSceneManager.CameraEuler;
        var camera = holder.Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = GameShapingSceneManager.FieldOfView;
        camera.Background = ShapingArt.Wall;
        var backdrop = new SceneObject("Backdrop");
        // As a child of the camera the backdrop keeps its distance and stays square to the view
        // wherever the camera is put. Keeping the world pose instead would leave it turned away
        // from the view.
        backdrop.Transform.SetParent(holder.Transform, keepWorldPose: false);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, BackdropDistance);
        var picture = backdrop.Add<SpriteVisual>();
        picture.Sprite = ResourceLibrary.Load<Sprite>(ShapingArt.Backdrop);
        picture.SortingOrder = -100;
        return camera;
    }

    private static void BuildBoard(SceneObject parent)
    {
        var board = UiParts.Placed(UiParts.Picture(parent, BoardName, ShapingArt.Board), new Vector2(GameShapingSceneManager.PanelPosition.X, GameShapingSceneManager.PanelPosition.Y));
        var grid = ShapingTemplates.ScrollGrid(board, GameShapingSceneManager.ItemGridName);
        // The grid's cells take the size of the catalogue drawings, so slot, mark and layout have
        // to change together.
        grid.CellSize = ShapingArt.CatalogueCellBody;
    }

    /// <summary>
    /// Only the selected sprites are handed over; the view records the plain ones from the tab
    /// itself when it registers.
    /// </summary>
    private static SceneObject StepButton(SceneObject column, StepTab step)
    {
        var tab = ShapingTemplates.Tab(step.Name, ShapingArt.Icon(step.Name));
        tab.Transform.SetParent(column.Transform, keepWorldPose: false);
        var view = tab.Add<GameShapingUICategoryView>();
        view.selfName = step.PanelPath;
        view.selectSprite = ResourceLibrary.Load<Sprite>(ShapingArt.TabSelected);
        view.selectContentSprite = ResourceLibrary.Load<Sprite>(ShapingArt.SelectedIcon(step.Name));
        return tab;
    }

    /// <summary>
    /// There is no fallback here: the template has to be available under this path before Build
    /// runs. The name is set explicitly so that it does not depend on what Instantiate calls the
    /// copy.
    /// </summary>
    private static SceneObject CatalogueButton(SceneObject column, string name)
    {
        var tab = Engine.Core.EngineObject.Instantiate(ResourceLibrary.Load<Template>(ShapingTemplates.UIPrefabs + name)!, column.Transform);
        tab.Name = name;
        return tab;
    }

    /// <summary>
    /// The button's object name becomes the name its click is known by, so renaming the object also
    /// changes which case the manager runs.
    /// </summary>
    private static SceneObject StudioButton(SceneObject button)
    {
        var view = button.Add<PavoUIButtonView>();
        view.selfButtonName = button.Name;
        return button;
    }
}
