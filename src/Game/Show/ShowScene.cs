using System.Numerics;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Phone.Contacts;
using Game.Show.Dance;
using Game.Show.Design;
using Game.Show.Effects;
using Game.Show.Results;
using Game.Show.Steps;
using Game.UI.Buttons;
using Game.UI.Hints;

namespace Game.Show;

// The show's object tree: the stage pictures under their own camera, the rink the dancers stand on, the main camera,
// and the canvas with the pause button, the programme's progress bars, the shields and the judge's bubbles.
public static class ShowScene
{
    public const string EnvironmentName = "environmentParent";
    public const string ModelsName = "environmentModelsParent";
    public const string RinkName = "Rink";
    public const string JudgeName = "votingJudgeUIParent";
    public const string CanvasName = "ShowCanvas";
    public const float RinkWidth = 30;
    public const float RinkLength = 60;
    public const string UiLayer = "UI";
    public static readonly Color Backdrop = Palette.Sky;
    // Far below the rink: these orthographic cameras draw their canvases and never see the dancers.
    public static readonly Vector3 StageCameraAt = new(0, -5000, 0);
    public static readonly Vector3 UiCameraAt = new(0, -9000, 0);
    public const string UiCameraName = "UICamera";
    public const string DragParentName = "dragParent";
    public static readonly Vector2 CountdownCaption = new(150, 30);
    public static readonly Vector2 CountdownNumber = new(150, 90);

    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.Show.GetSceneName(), Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var view = camera.Add<Camera>();
        (view.Orthographic, view.FieldOfView, view.Clear, view.Background) = (false, 40, ClearMode.Nothing, Backdrop);
        view.CullingMask = ~(1 << Layers.ByName(UiLayer));

        var environment = new SceneObject(EnvironmentName);
        var rink = new SceneObject(RinkName);
        rink.Transform.SetParent(environment.Transform, keepWorldPose: false);
        rink.Transform.LocalScale = new Vector3(RinkWidth, 1, RinkLength);
        var models = Stage(environment);

        var root = UiRoot();
        var music = new SceneObject("curMusicParent");
        var source = new SceneObject("Music").Add<SoundSource>();
        source.Transform.SetParent(music.Transform, keepWorldPose: false);
        source.Clip = ResourceLibrary.Load<SoundClip>(ShowContent.MusicClip);
        source.Loop = true;

        var manager = root.Add<GameShowSceneManager>();
        manager.curMusicParent = music;
        manager.environmentParent = environment;
        manager.environmentModelsParent = models.Transform;
        var depth = environment.Add<Performance.StageDepth>();
        (depth.viewer, depth.models, depth.world) = (view, models.Transform, environment.Transform);
        depth.inDepth = () => manager.needCameFollow || GameData.Instance?.curDanceStep is DanceStep.PlayDance or DanceStep.Finished;
        manager.screenShiledBg = Shield(root, "screenShiledBg");
        manager.effectPanel = EffectPanel(root);
        manager.trailFootPrefab = ResourceLibrary.Load<Template>(ShowEffectsContent.PreviewTrailPath);
        manager.iceStonePrefab = ResourceLibrary.Load<Template>(ShowEffectsContent.SplinterPath);
        manager.tipEffect = Hidden(UiParts.Placed(UiParts.Picture(root, "tipEffect", ContactsArt.Sparkle), new Vector2(0, 300)));
        manager.animPlayProcessUI = ProgressBars(root);
        manager.pauseButton = Hidden(ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(root, GameShowSceneManager.DancePause, ShowArt.Pause), new Vector2(-570, 300))));
        manager.grayVotingShieldBg = Shield(root, "grayVotingShieldBg");
        manager.votingJudgeUIParent = Judge(root);
        manager.tipHandEffect = Hidden(UiParts.Placed(UiParts.Picture(root, "tipHandEffect", ContactsArt.Hand), new Vector2(120, -120)));
        Voting.VotingContent.Place(root.Transform);
        StageDesign(root);
        DanceDesign(root, manager.animPlayProcessUI[0].Transform.Parent!);
        manager.podiumModel = ShowResultsContent.Podium();
        manager.firworkParticle = ShowResultsContent.Fireworks();
        root.Add<PavoTouchGestureController>();
    }

    // The stage pictures hang behind the dancers, drawn first by their own camera.
    private static SceneObject Stage(SceneObject environment)
    {
        var camera = new SceneObject("StageCamera");
        camera.Transform.SetParent(environment.Transform, keepWorldPose: false);
        camera.Transform.Position = StageCameraAt;
        var view = camera.Add<Camera>();
        (view.Background, view.Depth) = (Backdrop, -1);
        var canvasObject = SceneObject.CreateUi("StageCanvas");
        canvasObject.Transform.SetParent(environment.Transform, keepWorldPose: false);
        view.CullingMask = 1 << canvasObject.Layer;
        var canvas = canvasObject.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.ReceivesPointer) = (CanvasMode.Camera, view, false);
        canvasObject.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var models = UiParts.Child(canvasObject, ModelsName, ArtSizes.Screen);
        foreach (var category in StageLayout.Slots)
        {
            var slot = StageLayout.Slot(models, category);
            StageLayout.Fill(slot, category == GameMainController.TheaterBase ? category : StageDesignContent.ItemName(category, 1));
            slot.Add<DesignStageModelView>().selfCategoryName = category;
        }
        return models;
    }

    private static SceneObject UiRoot()
    {
        if (!Tags.IsDefined(GameMainController.UICameraTag)) Tags.Define(GameMainController.UICameraTag);
        var uiCamera = new SceneObject(UiCameraName) { Tag = GameMainController.UICameraTag };
        uiCamera.Transform.LocalPosition = UiCameraAt;
        var camera = uiCamera.Add<Camera>();
        (camera.Orthographic, camera.Clear, camera.Depth) = (true, ClearMode.DepthOnly, 1);
        var root = SceneObject.CreateUi(CanvasName);
        // It draws the canvas only: the dancers belong to the main camera.
        camera.CullingMask = 1 << root.Layer;
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return root;
    }

    // The tabs down the right edge, the item panel that slides out beside them, the Home and Next buttons, the hint hand.
    private static void StageDesign(SceneObject root)
    {
        // Hung from the right edge: the panel's shown place is the edge itself, its items slide out to its left.
        var edge = UiParts.Child(root, "RightEdge", Vector2.Zero);
        ((UiRect)edge.Transform).AnchorMin = ((UiRect)edge.Transform).AnchorMax = new Vector2(1, 0.5f);
        var panel = UiParts.Child(edge, "DesignStagePanel", new Vector2(400, 600));
        var view = panel.Add<DesignStageManagerView>();
        var tabs = UiParts.Placed(UiParts.Child(panel, "Tabs", new Vector2(130, 480)), new Vector2(-56, 0));
        var i = 0;
        foreach (var (_, name, _) in StageDesignContent.Categories)
        {
            var tab = UiParts.Placed(UiParts.Picture(tabs, "Tab_" + name, StageDesignContent.TabPrefix + name), new Vector2(0, (1.5f - i++) * 112));
            var tabView = tab.Add<DanceUICategoryView>();
            tabView.selfName = StageDesignContent.PanelPath(name);
            tabView.selectSprite = ResourceLibrary.Load<Sprite>(StageDesignContent.TabPrefix + name + "_on");
            tabView.selectPos = tab.Transform.LocalPosition - new Vector3(12, 0, 0);
            UiParts.Picture(tab, "Icon", StageDesignContent.TabIcon(name)).Get<UiImage>()!.RaycastTarget = false;
        }
        // In the top-left corner; the view slides it out past the edge (x -90) in the other steps.
        var home = UiParts.Placed(UiParts.Picture(Corner(root, "StageHomeCorner", new Vector2(0, 1)).Object, "StageHome", ShowArt.Home), new Vector2(80, -70));
        home.Add<PavoUIButtonView>().selfButtonId = PavoUIButtonId.BackHome;
        var next = ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(root, GameShowSceneManager.SwitchToDesignDance, ShowArt.Next), new Vector2(500, -300)));
        (view.targetHomeButton, view.targetNextButton) = (home, next);
        view.particleEffect = ResourceLibrary.Load<Template>(StageDesignContent.BurstPath);
        TipHand(root, DesignStageManagerView.HintHand);
    }

    // The slots along the top, the card row along the bottom, back and Next at the bottom corners, the tap hint.
    private static void DanceDesign(SceneObject root, Transform progressRow)
    {
        var screen = UiParts.Child(root, "DesignDance", ArtSizes.Screen);
        var view = screen.Add<DesignDanceManagerView>();
        // The slot row and the corner buttons stand just under the top edge of this canvas; hidden, above it.
        (view.showPosY, view.hidePosY) = (280, 460);
        var slots = UiParts.Child(screen, "danceListParent", new Vector2(1100, DanceDesignContent.SlotBody.Y));
        var buttons = UiParts.Child(screen, "buttonsParent", new Vector2(1200, 100));
        var back = ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(buttons, GameShowSceneManager.SwitchToDesignStage, ShowArt.Back), new Vector2(-580, 300)));
        var nextHolder = UiParts.Placed(UiParts.Child(buttons, "NextHolder", ShowArt.NextBody), new Vector2(560, 300));
        var next = ShowContent.StudioButton(UiParts.Picture(nextHolder, GameShowSceneManager.SwitchToPlayDance, ShowArt.Next));
        UiParts.Child(next, "BurstPoint", Vector2.Zero);
        var grey = UiParts.Picture(nextHolder, "NextGrey", ShowArt.NextGrey);
        grey.Get<UiImage>()!.RaycastTarget = false;
        var effects = UiParts.Child(screen, "effectParent", Vector2.Zero);
        var shield = Shield(screen, "tipShield");
        var overlay = Hidden(UiParts.Child(screen, "secondStep", ArtSizes.Screen));
        var hand = Hidden(UiParts.Picture(screen, "secondHand", ContactsArt.Hand));
        hand.Get<UiImage>()!.RaycastTarget = false;
        var drag = UiParts.Child(root, DragParentName, Vector2.Zero);
        (view.topLeftAnchor, view.topRightAnchor) = (Corner(root, "topLeftAnchor", new Vector2(0, 1)), Corner(root, "topRightAnchor", Vector2.One));
        DanceDesignContent.BuildSlots(slots, drag.Transform);
        (view.danceListParent, view.buttonsParent, view.processParent) = (slots.Transform, buttons.Transform, progressRow);
        (view.backButton, view.nextButton, view.disableNextButton) = (back, next, grey);
        (view.effectParent, view.tipShield, view.secondStep, view.secondHandParent) = (effects.Transform, shield, overlay, hand.Transform);
        view.particleEffect = ResourceLibrary.Load<Template>(StageDesignContent.BurstPath);
        TipHand(root, DesignDanceManagerView.NextHand);
    }

    // The effect tabs down the right edge; the panel waits beyond the edge until the dance proper begins, and a tab's
    // buttons slide out to its left.
    private static SceneObject EffectPanel(SceneObject root)
    {
        var edge = Corner(root, "EffectEdge", new Vector2(1, 0.5f));
        var panel = UiParts.Picture(edge.Object, "effectPanel", ShowEffectsArt.PanelBack);
        var view = panel.Add<PlayDanceManagerView>();
        // Hidden well beyond the edge, clear of the stage design's tabs waiting there too.
        (view.showPos, view.hidePos) = (new Vector3(-70, -20, 0), new Vector3(900, -20, 0));
        var i = 0;
        foreach (var tab in ShowEffectsContent.Tabs)
        {
            var name = ShowEffectsContent.TabName(tab);
            var button = UiParts.Placed(UiParts.Picture(panel, "Tab_" + name, ShowEffectsArt.TabPrefix + name), new Vector2(0, (2 - i++) * 90));
            var tabView = button.Add<DanceUICategoryView>();
            (tabView.selfName, tabView.targetDanceStep) = (tab.Panel, DanceStep.PlayDance);
            tabView.selectSprite = ResourceLibrary.Load<Sprite>(ShowEffectsArt.TabPrefix + name + "_on");
            tabView.selectPos = button.Transform.LocalPosition - new Vector3(10, 0, 0);
        }
        view.secondTipObj = Hidden(UiParts.Placed(UiParts.Picture(panel, "secondTip", ContactsArt.Sparkle), new Vector2(-200, 260)));
        view.handParent = Hidden(UiParts.Picture(root, "effectHand", ContactsArt.Hand));
        foreach (var tip in new[] { view.secondTipObj, view.handParent }) tip.Get<UiImage>()!.RaycastTarget = false;
        return panel;
    }

    private static Transform Corner(SceneObject root, string name, Vector2 corner)
    {
        var anchor = (UiRect)UiParts.Child(root, name, Vector2.Zero).Transform;
        anchor.AnchorMin = anchor.AnchorMax = corner;
        return anchor;
    }

    // The fingertip rests just under the middle of what it points at, so the hand leaves a button's word readable.
    public static PavoTipHandView TipHand(SceneObject root, int index)
    {
        var holder = UiParts.Child(root, "TipHand" + index, Vector2.Zero);
        holder.Transform.LocalScale = Vector3.Zero;
        var size = UiParts.SpriteSize(ContactsArt.Hand);
        var hand = UiParts.Placed(UiParts.Picture(holder, "Hand", ContactsArt.Hand), new Vector2(size.X * 0.25f, -size.Y / 2 - 20));
        hand.Get<UiImage>()!.RaycastTarget = false;
        var view = holder.Add<PavoTipHandView>();
        (view.selfIndex, view.targetHandImage) = (index, hand.Get<UiImage>());
        return view;
    }

    private static SceneObject[] ProgressBars(SceneObject root)
    {
        // Below the screen until the performance brings it up.
        var row = UiParts.Placed(UiParts.Child(root, "processParent", new Vector2(1100, 40)), new Vector2(0, -450));
        var bars = new SceneObject[8];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = UiParts.Placed(UiParts.Picture(row, "Process" + i, ShowArt.Bar), new Vector2((i - 3.5f) * 132, 0));
            var fill = UiParts.Picture(bar, "Fill", ShowArt.BarFill).Get<UiImage>()!;
            (fill.Kind, fill.Fill, fill.FillAmount, fill.RaycastTarget) = (ImageKind.Filled, FillMethod.Horizontal, 0, false);
            bars[i] = bar;
        }
        return bars;
    }

    // Child 0 the judge's invitation, child 1 the countdown whose child 1 carries the number.
    private static SceneObject Judge(SceneObject root)
    {
        // Hung from the bottom edge: the bubbles rest below the screen and slide up into view.
        var bottom = UiParts.Child(root, "BottomEdge", Vector2.Zero);
        ((UiRect)bottom.Transform).AnchorMin = ((UiRect)bottom.Transform).AnchorMax = new Vector2(0.5f, 0);
        var parent = UiParts.Child(bottom, JudgeName, Vector2.Zero);
        var judge = UiParts.Picture(parent, "JudgeBubble", ShowArt.Judge);
        UiParts.Label(judge, ArtSizes.ButtonText, FontStyle.Bold, "Vote for your rival!");
        var countdown = UiParts.Picture(parent, "CountdownBubble", ShowArt.Countdown);
        // The caption across the top of the round bubble, the number in the room below it.
        UiParts.Label(UiParts.Placed(UiParts.Child(countdown, "Caption", CountdownCaption), new Vector2(0, 46)), ArtSizes.SmallText, FontStyle.Bold, "Score in");
        UiParts.Label(UiParts.Placed(UiParts.Child(countdown, "Number", CountdownNumber), new Vector2(0, -22)), 72, FontStyle.Bold, "3");
        return parent;
    }

    private static SceneObject Shield(SceneObject root, string name)
    {
        var shield = UiParts.Image(UiParts.Child(root, name, Vector2.Zero), ShowArt.Shield);
        UiParts.Stretch((UiRect)shield.Transform);
        return Hidden(shield);
    }

    private static SceneObject Hidden(SceneObject target)
    {
        target.Active = false;
        return target;
    }
}
