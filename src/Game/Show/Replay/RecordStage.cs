/*
 * Turns a saved recipe into live scene objects and keeps them in public fields that the playback,
 * makeup and face methods read later. BuildAll fixes the order: the root comes first because the
 * rest is parented to it, and the camera comes before the dancers and the backdrop because both
 * are handed it. A template that fails to load or a malformed recipe entry is skipped, so a field
 * may stay null and its readers check for that. The caller then places the root, drives the
 * showing, and ends with UnregisterGirl followed by Destroy.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.Motion;
using Game.GameCore;
using Game.Foundation.SceneObjects;
using Game.GameCore.Title;
using Game.Scenes.Sound;
using Game.Show.Design;
using Game.Show.Effects;
using Game.Show.Steps;

namespace Game.Show.Replay;

// A recorded performance's stage rebuilt from its recipe under one root placed apart from the scene: the route and
// camera rigs, the replay camera over a backdrop of the stage parts, the dancers in their garments, the prepared
// makeup, the move list, the timed effects and the face choices. Whoever shows it drives it and destroys the root.
public sealed partial class RecordStage
{
    public const string RootName = "environmentParent_New";
    public const string GirlName = "pNewCharacter_main";
    public const string RecordCameraPath = "Show/ShowRecordCamera";
    /// <summary>
    /// The backdrop camera takes this value minus one, 88, so the stage pictures are drawn before
    /// the dancers and end up behind them.
    /// </summary>
    public const int CameraDepth = 89;
    public const string BackdropName = "RecordBackdrop";
    public const string BackdropModelsName = "RecordStageModels";
    public const string EffectChild = "Effect";
    public const string CurtainMark = "curtain";
    public const string MusicMark = "music";
    public const string NotAStagePart = "RecordStage: \"{0}\" is no stage part; skipped";
    public static readonly Vector3 Placement = new(1000, 0, 0);
    public static readonly Vector3 EffectsAt = new(0, 0, -0.3f);
    // Far below the dancers: the backdrop's camera sees its canvas only.
    public static readonly Vector3 BackdropAt = new(0, -5000, 0);

    private readonly GamePlayerDressController dressController;
    private readonly PavoAssetsManager assetsManager;
    private readonly GameData gameData;
    private readonly SoundManager soundManager;

    /// <summary>
    /// Only stores its arguments; nothing exists in the scene until the build steps run. The recipe
    /// is kept by reference, so each step reads its lists as they are at that moment.
    /// </summary>
    public RecordStage(RecordVideoData recipe, GamePlayerDressController dressController, PavoAssetsManager assetsManager, GameData gameData, SoundManager soundManager)
    {
        recordVideoData = recipe;
        this.dressController = dressController;
        this.assetsManager = assetsManager;
        this.gameData = gameData;
        this.soundManager = soundManager;
    }

    public RecordVideoData recordVideoData;
    public SceneObject? environmentParent;
    public Camera? mainCamera;
    public Camera? backdropCamera;
    public Transform? cameraAnimParent;
    public StateAnimator? camAnim;
    public Transform? camMove;
    public Transform? camFocus;
    public StateAnimator? roadAnim;
    public Transform? endPointTrans;
    public Transform? aimPointTrans;
    /// <summary>
    /// Where the next segment starts. PlayOnRig takes it from the end marker, and SetAnimEndPos
    /// re-anchors the rigs to it and stores the result.
    /// </summary>
    public Vector3 endPoint;
    public GameCharacterController? characterController;
    public Transform? mCharacterTrans;
    public StateAnimator? characterAnimator;
    public GamePlayerShadowController? shadowController;
    /// <summary>
    /// Stays null for a solo recipe, which is why its readers go through a null-conditional access.
    /// </summary>
    public RoleEntity? mBoyEntity;
    public SceneObject? curCurtainParent;
    public SceneObject? curMusicParent;
    public Transform? roseParticle;
    public List<int> animIndexList = [];
    public List<RecordEffectData> effectDataList = [];
    public Dictionary<DesignFaceStep, int> morphDataDic = [];
    /// <summary>
    /// Filled by PrepareMakeup with one copied material per item; ApplyMakeup appends the layer it
    /// puts on the face, so each record holds both until Destroy.
    /// </summary>
    public List<PavoAssetData> makeupDataList = [];

    /// <summary>
    /// The recipe's own type decides the dancers' state machines and whether a boy is built. The
    /// rigMode argument decides only the route and camera machines, so the two may differ.
    /// </summary>
    public SkatingType mSkatingType => recordVideoData.skatingType;

    public bool IsCouple => mSkatingType == SkatingType.Couple;

    /// <summary>
    /// The parent of the girl's controller, looked up afresh on each read. FollowSkater moves this
    /// node rather than the girl, and the boy hangs under it too, so a pair travels together.
    /// </summary>
    public Transform? GirlRoot => (characterController.Alive()?.Transform.Parent).Alive();

    public StateAnimator? BoyAnimator => (mBoyEntity?.anim).Alive()?.characterAnimator.Alive();

    // Every step in order, the rigs' pair controllers following rigMode; the root is left at the origin for the caller to place.
    public SceneObject BuildAll(SkatingType rigMode)
    {
        // The bool results of the steps below are not looked at: a failed route, camera or cast
        // still leaves the other steps to run, and the root is returned either way.
        var root = CreateRoot();
        BuildRoute(rigMode);
        BuildCamera(rigMode);
        BuildCharacters();
        PrepareMakeup();
        BuildStageParts();
        BuildMoveList();
        BuildEffects();
        ReadMorphs();
        return root;
    }

    public SceneObject CreateRoot()
    {
        environmentParent = new SceneObject(RootName);
        return environmentParent;
    }

    /// <summary>
    /// Moves the finished stage 1000 units along X; whatever was parented under the root moves with
    /// it. Does nothing before CreateRoot or after Destroy.
    /// </summary>
    public void PlaceRoot()
    {
        if (environmentParent.Alive() is { } root) root.Transform.Position = Placement;
    }

    public bool BuildRoute(SkatingType rigMode)
    {
        // A missing template ends the step with the animator and both markers still null;
        // PlayOnRig, FollowSkater and the rest then have no route to follow.
        if (LoadUnder(GameShowSceneManager.RoadPath).Alive() is not { } road) return false;
        road.Transform.LocalScale = new Vector3(GameShowSceneManager.DollToStageScale);
        roadAnim = road.GetInChildren<StateAnimator>(includeInactive: true);
        // A pair skates a different route, so its state machine replaces the one the template
        // carries; for other modes the template's own machine stays.
        if (rigMode == SkatingType.Couple && roadAnim.Alive() is { } animator) animator.Machine = ResourceLibrary.Load<StateMachine>(GameShowSceneManager.PairRoadMachine);
        endPointTrans = roadAnim.Alive()?.Transform.FindNode(TitleDanceContent.EndMarker, true);
        aimPointTrans = roadAnim.Alive()?.Transform.FindNode(TitleDanceContent.AimMarker, true);
        return roadAnim != null;
    }

    public bool BuildCamera(SkatingType rigMode)
    {
        if (ResourceLibrary.Load<Template>(RecordCameraPath).Alive() is not { } template)
        {
            Log.Warning("RecordStage: no camera template " + RecordCameraPath);
            return false;
        }
        var cameraObject = EngineObject.Instantiate(template, environmentParent.Alive()?.Transform);
        mainCamera = cameraObject.GetInChildren<Camera>(includeInactive: true);
        if (mainCamera.Alive() is { } camera) camera.Depth = CameraDepth;
        // The replay camera is already set at this point, so a false result from here on does not
        // mean that mainCamera is null.
        if (LoadUnder(GameShowSceneManager.CameraRigPath).Alive() is not { } rig) return false;
        var light = cameraObject.GetInChildren<LightFlag>(includeInactive: true);
        // The search runs after the template was instantiated, so its own light can be among those
        // found. A count above one means another light is present, and the template's is switched
        // off to avoid lighting the scene twice.
        if (light.Alive() is { } own && SceneObject.FindAll<LightFlag>().Length > 1) own.Enabled = false;
        cameraAnimParent = rig.Transform;
        rig.Transform.LocalScale = new Vector3(GameShowSceneManager.DollToStageScale);
        camAnim = rig.GetInChildren<StateAnimator>(includeInactive: true);
        if (rigMode == SkatingType.Couple && camAnim.Alive() is { } animator) animator.Machine = ResourceLibrary.Load<StateMachine>(GameShowSceneManager.PairCameraMachine);
        // Both nodes are searched below the rig's first child only. Without children they stay
        // null: FollowCamera does nothing without camMove, and skips only the aiming without
        // camFocus.
        if (rig.Transform.ChildCount > 0)
        {
            camMove = rig.Transform.GetChild(0).FindNode(TitleDanceContent.CameraNode, true);
            camFocus = rig.Transform.GetChild(0).FindNode(TitleDanceContent.CameraTargetNode, true);
        }
        return mainCamera != null && camAnim != null;
    }

    // The girl is registered under GirlName for as long as the stage stands; the boy of a pair is not.
    public bool BuildCharacters()
    {
        // Without clothes no girl is made, and no boy either, since he is built at the end of this
        // method. IsDone is then true at once, so the playback waits do not hang.
        if (recordVideoData.allCloths.Count == 0) return false;
        if (dressController.CreateNewCharaterTrans(GirlName, DressPersonType.pavo, 0).Alive() is not { } girl) return false;
        characterController = girl;
        mCharacterTrans = girl.Transform;
        foreach (var id in recordVideoData.allCloths)
        {
            // Helmets are left off whatever the letter case, so an id containing "Helmet" is
            // skipped like one containing "helmet".
            if (string.IsNullOrEmpty(id) || id.Contains("helmet", StringComparison.OrdinalIgnoreCase)) continue;
            // This only requests the garment; GirlDressed tells when they are all on, and
            // WaitForGarments or FlagRoutine wait for that.
            girl.RequestNewClothByDesign(id, false);
        }
        girl.Transform.LocalScale = new Vector3(GameShowSceneManager.DollToStageScale);
        if (GirlRoot.Alive() is { } root)
        {
            // The new parent brings its own pose, so the local pose is reset right after; the
            // girl's scale is set on her own transform and is not touched by this.
            root.SetParent(environmentParent.Alive()?.Transform, keepWorldPose: false);
            (root.LocalPosition, root.LocalRotation, root.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
        // The animator is added when the model has none, so the lines below and the playback have
        // one to work with.
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        shadowController = girl.Object.GetInChildren<GamePlayerShadowController>(includeInactive: true);
        characterAnimator.Machine = ResourceLibrary.Load<StateMachine>(IsCouple ? GameShowSceneManager.PairGirlMachine : GameShowSceneManager.SoloMachine);
        // Needs mainCamera, which is why BuildCamera has to run before this step; the boy's
        // animator is handed the same camera.
        Performance.DollTurns.Keep(characterAnimator, mainCamera);
        if (IsCouple) BuildBoy();
        return true;
    }

    private void BuildBoy()
    {
        mBoyEntity = dressController.CreateBoyEntity(recordVideoData.showName);
        if ((mBoyEntity?.entity).Alive() is not { } boy) return;
        if (mBoyEntity!.dress.Alive() is { } dress)
            foreach (var id in recordVideoData.allBoyCloths.Where(id => !string.IsNullOrEmpty(id))) dress.RequestNewClothByClothAssetData(id, false);
        // The girl's root must already hang under the stage root here, so that the boy comes along
        // with it and starts from the same centre.
        boy.Transform.SetParent(GirlRoot, keepWorldPose: false);
        (boy.Transform.LocalPosition, boy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        boy.Transform.LocalScale = new Vector3(GameShowSceneManager.DollToStageScale);
        if (BoyAnimator.Alive() is not { } animator) return;
        animator.Machine = ResourceLibrary.Load<StateMachine>(GameShowSceneManager.PairBoyMachine);
        Performance.DollTurns.Keep(animator, mainCamera);
    }

    // Stage parts come from saved data: only the catalogue's own names become resource paths. Each stands in its slot
    // where the live show's stage puts it.
    public void BuildStageParts()
    {
        var models = Backdrop();
        if (environmentParent.Alive() is { } root)
        {
            // Is given the replay camera, the canvas object holding the stage pictures and the
            // stage root, so both the camera and the backdrop must exist by now.
            var depth = root.Add<Performance.StageDepth>();
            (depth.viewer, depth.models, depth.world) = (mainCamera, models.Transform, root.Transform);
        }
        // Every slot of the layout is made up front, whether or not the recipe has a part for it,
        // so the order of names in the recipe does not decide the order of the slots.
        var slots = StageLayout.Slots.ToDictionary(slot => slot, slot => StageLayout.Slot(models, slot));
        foreach (var name in recordVideoData.sceneModels)
        {
            if (string.IsNullOrEmpty(name)) continue;
            if (!StageItems.IsKnown(name))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, NotAStagePart, name));
                continue;
            }
            // The null-forgiving mark leans on the IsKnown check above: only a name that passed it
            // gets as far as the slot lookup.
            if (StageLayout.Fill(slots[StageLayout.SlotOf(name)!], name).Alive() is not { } part) continue;
            if (part.Transform.FindNode(EffectChild, false).Alive() is { } effect) EngineObject.Destroy(effect.Object);
            // Lowercased once so that the marks match in any letter case. The curtain mark is
            // tested first, and if several parts carry the same mark, the last one is kept.
            var lower = name.ToLowerInvariant();
            if (lower.Contains(CurtainMark, StringComparison.Ordinal)) curCurtainParent = part;
            else if (lower.Contains(MusicMark, StringComparison.Ordinal)) TakeMusic(part);
        }
    }

    private void TakeMusic(SceneObject part)
    {
        // Set before the source is looked up, because MusicSource searches below this very object.
        curMusicParent = part;
        if (MusicSource.Alive() is not { } source) return;
        // Keeps the part from sounding when it is enabled, and Stop ends anything already playing;
        // the music then starts through PlayMusic.
        source.PlayOnEnable = false;
        source.Stop();
    }

    // The stage parts are flat pictures: a canvas of their own, drawn by a camera just below the replay camera's depth
    // into the same screen or picture.
    private SceneObject Backdrop()
    {
        var holder = new SceneObject(BackdropName);
        holder.Transform.SetParent(environmentParent.Alive()?.Transform, keepWorldPose: false);
        holder.Transform.LocalPosition = BackdropAt;
        var camera = holder.Add<Camera>();
        (camera.Background, camera.Depth, camera.Target) = (ShowScene.Backdrop, CameraDepth - 1, mainCamera.Alive()?.Target);
        backdropCamera = camera;
        var canvasObject = SceneObject.CreateUi(BackdropName + "Canvas");
        canvasObject.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // Builds a mask with a single bit, so this camera draws that one layer: layer 5, for
        // example, gives 1 << 5 = 32.
        camera.CullingMask = 1 << canvasObject.Layer;
        var canvas = canvasObject.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.ReceivesPointer) = (CanvasMode.Camera, camera, false);
        canvasObject.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return UiParts.Child(canvasObject, BackdropModelsName, ArtSizes.Screen);
    }

    // The replay camera and the backdrop draw into the target together (none: the screen).
    public void RenderInto(RenderTarget? target)
    {
        // Both cameras must share one target, or the dancers and the stage pictures would land in
        // different images. Backdrop copies the target once when built, so later changes go
        // through here.
        if (mainCamera.Alive() is { } camera) camera.Target = target;
        if (backdropCamera.Alive() is { } backdrop) backdrop.Target = target;
    }

    /// <summary>
    /// Copies the list without its negative entries, so later moves close up: [3, -1, 5] becomes
    /// [3, 5], and 5 is then at position 1.
    /// </summary>
    public void BuildMoveList() => animIndexList = [.. recordVideoData.animOrderIndex.Where(m => m >= 0)];

    public void BuildEffects()
    {
        effectDataList = [];
        // Without the effects template the list stays empty, so the recipe's timed effects are
        // dropped along with the objects that would show them.
        if (LoadUnder(GameShowSceneManager.EffectsPath).Alive() is not { } effects) return;
        effects.Transform.LocalPosition = EffectsAt;
        roseParticle = effects.Transform.FindNode(ShowEffectsContent.RoseViewName, false);
        foreach (var entry in recordVideoData.danceEffectData)
        {
            if (string.IsNullOrEmpty(entry)) continue;
            var parts = entry.Split(',');
            // "12,rose" gives tick 12 and the name "rose", due about 1.2 s in at 0.1 s per tick.
            // Entries without a comma or with a non-numeric tick are skipped, and text after a
            // second comma is ignored.
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var tick)) continue;
            // Recorded order is kept, not sorted. RecordEffectTicker looks only at the head of its
            // list, so an entry for tick 20 placed after one for tick 50 waits until 50.
            effectDataList.Add(new RecordEffectData(tick, parts[1]));
        }
    }

    public void ReadMorphs()
    {
        morphDataDic = [];
        foreach (var entry in recordVideoData.morphData)
        {
            if (string.IsNullOrEmpty(entry)) continue;
            var parts = entry.Split(',');
            if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) continue;
            // TryParse also accepts a number as text, even one no step has, so IsDefined turns
            // those away. Names must match in letter case.
            if (!Enum.TryParse<DesignFaceStep>(parts[0], ignoreCase: false, out var step) || !Enum.IsDefined(step)) continue;
            // When a step is listed twice, the later entry wins.
            morphDataDic[step] = value;
        }
    }

    public SoundSource? MusicSource => curMusicParent.Alive()?.GetInChildren<SoundSource>(includeInactive: true).Alive();

    // Everything built goes with the root; the makeup copies and the controller go with it.
    public void Destroy()
    {
        // The copied materials are held by these records and are not children of the root, so
        // destroying the root alone would not reach them.
        foreach (var record in makeupDataList) record.CleanAll();
        makeupDataList = [];
        if (characterAnimator.Alive() is { } animator) animator.Machine = null;
        // Call UnregisterGirl before Destroy: characterController is cleared just below, and with
        // it null that method returns without removing GirlName from the registry or restoring the
        // current character.
        if (environmentParent.Alive() is { } root) EngineObject.Destroy(root);
        (environmentParent, mainCamera, backdropCamera, cameraAnimParent, camAnim, camMove, camFocus) = (null, null, null, null, null, null, null);
        (roadAnim, endPointTrans, aimPointTrans, curCurtainParent, curMusicParent, roseParticle) = (null, null, null, null, null, null);
        (characterController, mCharacterTrans, characterAnimator, shadowController, mBoyEntity) = (null, null, null, null, null);
        animIndexList = [];
        effectDataList = [];
    }

    private SceneObject? LoadUnder(string path)
    {
        // Loads below the stage root, so CreateRoot has to come first; a missing template is
        // logged with its path and returned as null for the caller to handle.
        var loaded = Foundation.Studio.PVLoad.LoadGameObject(path, environmentParent.Alive()?.Transform, Vector3.Zero);
        if (loaded == null) Log.Warning("RecordStage: no template " + path);
        return loaded;
    }
}
