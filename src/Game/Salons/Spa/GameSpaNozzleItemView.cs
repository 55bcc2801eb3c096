/*
 * Runs the spa's water nozzle, driven by signals. The plate signal comes first: for the cleanser
 * or the clay it brings the nozzle in, notes the category and refills the checkpoint lists. Each
 * move signal then starts the spray if needed, shoots at a point beside the finger and carries the
 * nozzle along, while a negative depth stands for letting go. ShootPoint washes the layer and
 * works through the checkpoints until the category is over, and Release leads on to the next one.
 * The checkpoint lists live in gameData and the paint kit in makeupController, so other tools
 * share them.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Particles;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Scenes.Sound;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Spa;

// The water nozzle: dragged over the face it sprays, washing the cleanser or the clay off the spa kit, and ends
// those two categories once the painting was complete and the water has reached every checkpoint.
public class GameSpaNozzleItemView : GameView
{
    public const string WaterPath = "brush/spa_water_001";
    public const string BellaWaterPath = "brush/spa_water_002";
    public const float MoveSeconds = 0.2f;
    public const float WaterBrushSize = 150;
    /// <summary>
    /// Two seconds of hits bring the water on the head from clear to full.
    /// </summary>
    public const float AlphaPerSecond = 0.5f;
    /// <summary>
    /// Counted in screen pixels from the finger: a finger at (500, 300) shoots at (380, 350).
    /// </summary>
    public static readonly Vector2 ShootOffset = new(-120, 50);

    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public Vector3 showPos = new(0.111f, 1.031f, -0.1141f);
    public Vector3 hidePos = new(10, 10, 10);
    /// <summary>
    /// The depth given to ScreenToWorld when the nozzle follows the finger, so it sets how far
    /// before the camera the nozzle floats.
    /// </summary>
    public float offSet = 0.011f;
    public ParticleEmitter? waterParticle;
    public Texture32? eraseMask;
    public Texture32? cleanserEraseCanvasMask;
    public Texture32? maskEraseCanvasMask;
    public SceneObject? board;
    public GameSpaPlateToolView? tool;
    /// <summary>
    /// Seconds after registering during which shots are ignored; at zero there is no wait.
    /// </summary>
    public float durationTime;
    public AssetCategoryType curCategoryType;
    public Vector2 shootPos;
    public Vector2 lastPoint;
    public Material? paintWaterMat;
    public Material? waterMat;
    public bool initWaterMat;
    public bool isCategoryFinished;
    public Camera? mainCamera;

    private float _startTime;

    protected override void OnRegister()
    {
        // Starts out of view; the plate signal brings it in when a category needs water.
        Transform.LocalPosition = hidePos;
        base.OnRegister();
        mainCamera = Camera.Main;
        if (waterParticle.Alive() == null) waterParticle = Object.GetInChildren<ParticleEmitter>(includeInactive: true);
        waterParticle.Alive()?.Stop();
        _startTime = Clocks.FrameTime;
        InitWaterMaterial();
    }

    protected override void AddListeners()
    {
        PavoSignals.ShowOrHideSpaPlateSignal.AddListener(ShowOrHidePlateEvent);
        PavoSignals.MoveModelByPosSignal.AddListener(MovePosEvent);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.ShowOrHideSpaPlateSignal.RemoveListener(ShowOrHidePlateEvent);
        PavoSignals.MoveModelByPosSignal.RemoveListener(MovePosEvent);
        // Leaving also resets the spa and clears the makeup data, so this does more than undo
        // AddListeners.
        makeupController.ResetSpa();
        makeupController.ClearMakupDataAssets();
    }

    /// <summary>A copy of the water laid over the head as its last material, clear until the water hits.</summary>
    public void InitWaterMaterial()
    {
        // Called at registering and again at each start of the spray, so a head that was missing
        // the first time still gets its water. The flag keeps it from being laid on twice.
        if (initWaterMat || makeupController.mSpaTarget.Alive() is not { } target || target.Object.Get<Visual>().Alive() is not { } visual) return;
        paintWaterMat = ResourceLibrary.Load<Material>(gameData.mCurRole == GameCharacterTypes.Bella ? BellaWaterPath : WaterPath);
        if (paintWaterMat == null) return;
        // The alpha is changed while washing, and the copy keeps that off the loaded material.
        waterMat = paintWaterMat.Copy();
        visual.Materials = [.. visual.Materials, waterMat];
        waterMat.Color = waterMat.Color with { A = 0 };
        // Set last, so an attempt without a head or a material is made again later.
        initWaterMat = true;
    }

    public void AddWaterColorAlpha(bool on)
    {
        if (waterMat.Alive() is not { } water) return;
        // Hits raise the alpha little by little, while switching off clears it at once: 0.2 after
        // a frame of 0.02 seconds becomes 0.21.
        var alpha = on ? Math.Clamp(water.Color.A + Clocks.Delta * AlphaPerSecond, 0, 1) : 0;
        water.Color = water.Color with { A = alpha };
    }

    public void ShowOrHidePlateEvent(bool next, AssetCategoryType category)
    {
        // Only the cleanser and the clay are washed off; for any other category the nozzle slides
        // away and its state stays as it was.
        var washed = (int)category is (int)Spa_Cleanser or (int)Spa_Mask;
        Transform.LocalMoveTo(washed ? showPos : hidePos, MoveSeconds).SetEase(Ease.Default);
        if (!washed) return;
        curCategoryType = category;
        ResetLists();
        AddWaterColorAlpha(false);
    }

    private void ResetLists()
    {
        // Each list gets its own copy of the checkpoints, so using one up leaves the other and the
        // source whole.
        gameData.listSpaPaintPos = [.. SpaCheckpoints.Washed];
        gameData.listSpaNozzlePos = [.. SpaCheckpoints.Washed];
        isCategoryFinished = false;
    }

    public void MovePosEvent(SceneObject moved, Vector3 position)
    {
        // The signal reports every moved object, so others are passed over.
        if (moved != Object) return;
        var animator = SpaFace.AnimatorOf(dressController);
        if (position.Z < 0)
        {
            Release(animator);
            return;
        }
        // True only for the first move of a spray, since the water is playing afterwards; the
        // setup here runs once per press.
        if (waterParticle.Alive() is { IsPlaying: false } water)
        {
            SpaFace.PlayUnlessIn(animator, SpaFace.Blink1);
            dressController.mCurCharacterController.Alive()?.MakeCharacterFaceToCamera();
            water.Play();
            if (!soundManager.IsLayerMuted(SoundLayer.Music)) water.Object.Get<SoundSource>().Alive()?.Play();
            // The cucumber slices listen to this and leave the face when the water starts.
            PavoSignals.SpaNozzleStatusSignal.Dispatch(true);
            InitWaterMaterial();
            InitEraseData();
            // Forgets the last spray's point, so starting again at the same place is not taken for
            // standing still.
            lastPoint = Vector2.Zero;
        }
        shootPos = new Vector2(position.X, position.Y) + ShootOffset;
        ShootPoint(shootPos);
        if (mainCamera.Alive() is { } camera) Transform.Position = camera.ScreenToWorld(new Vector3(position.X, position.Y, offSet));
    }

    private void Release(Engine.Animation.StateAnimator? animator)
    {
        animator.Alive()?.Play(SpaFace.Blink2, 0, 0);
        Transform.LocalPosition = showPos;
        if (waterParticle.Alive() is { } water)
        {
            water.Stop();
            water.Object.Get<SoundSource>().Alive()?.Stop();
        }
        PavoSignals.SpaNozzleStatusSignal.Dispatch(false);
        // Letting go before the end only stops the water; the lists keep their progress for the
        // next spray. Moving on needs the category both finished here and listed as over.
        if (!gameData.listSpaOverCategory.Contains(curCategoryType) || !isCategoryFinished) return;
        if (board.Alive() is { } b) b.Active = true;
        AddWaterColorAlpha(false);
        SpaFace.Reopen(animator);
        PavoSignals.UICategoryButtonSelectByNameSignal.Dispatch(gameData.GetNextSpaCategoryName(curCategoryType));
    }

    /// <summary>
    /// Sets the kit to erase the layer being washed. It runs at each start of the spray, because
    /// other tools may have left their own brush and layer in the shared kit.
    /// </summary>
    public void InitEraseData()
    {
        if (makeupController.mSpaKit is not { } kit) return;
        kit.IsEraseMode = true;
        var canvas = (int)curCategoryType switch
        {
            (int)Spa_Mask => maskEraseCanvasMask,
            (int)Spa_Cleanser => cleanserEraseCanvasMask,
            _ => null,
        };
        if ((int)curCategoryType is (int)Spa_Mask or (int)Spa_Cleanser)
        {
            // The layer's number is the step type's own number, so one value sets both.
            var layer = (int)curCategoryType == (int)Spa_Mask ? (int)MakeupStepType.Mask : (int)MakeupStepType.Cleanser;
            kit.CurrentStepType = (MakeupStepType)layer;
            kit.SetCurrentCanvasLayer(layer);
            // Without a canvas texture the mask lets everything through and the pattern is one
            // white pixel. Both classes are those of Game.Salons: the enclosing namespace wins
            // over the using of Game.Salons.Paint.
            kit.CurrentPaintMask = new PavoMakeupMask(canvas);
            kit.CurrentPattern = new PavoMakeupPattern(canvas, PavoMakeupPattern.FillMode.CanvasArea);
        }
        // The brush first takes a size from its mask's width; the initialiser then replaces it
        // with 150.
        kit.CurrentBrush = new PavoMakeupBrush(eraseMask) { Size = WaterBrushSize };
    }

    public void ShootPoint(Vector2 point)
    {
        if (durationTime > Clocks.FrameTime - _startTime) return;
        // Compares squares, so moves under 2 pixels are dropped: (1, 1) gives 2 and is skipped,
        // (2, 0) gives 4 and counts. A nozzle held still neither washes nor adds water.
        if (Vector2.DistanceSquared(point, lastPoint) < 4) return;
        lastPoint = point;
        var kit = makeupController.mSpaKit;
        var camera = mainCamera.Alive();
        if (kit == null || camera == null) return;
        var ray = camera.ScreenPointToRay(point);
        // Off the face, or more than 5 units away, the stroke is ended, so the next hit begins a
        // new one.
        if (!MeshColliders.Cast(makeupController.mSpaMeshCollider, ray, out var hit) || hit.Distance > 5)
        {
            kit.PaintEnd();
            return;
        }
        kit.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        AddWaterColorAlpha(true);
        // Checkpoints of the painting are still open, so the layer was not fully laid on. The
        // water washes all the same, but both lists are refilled and painting and washing count
        // from the start.
        if (gameData.listSpaPaintPos is { Count: > 0 })
        {
            ResetLists();
            return;
        }
        // Returns even when this hit clears the last checkpoint, so the category ends with the
        // next counted hit.
        if (gameData.listSpaNozzlePos is { Count: > 0 } water)
        {
            SpaCheckpoints.Tick(water, hit.TextureCoord, SpaCheckpoints.WaterRadius);
            return;
        }
        if (isCategoryFinished) return;
        // The stars are given here, while the water still runs; the step to the next category
        // waits for the release.
        isCategoryFinished = true;
        tool.Alive()?.StarScore(curCategoryType);
        PavoSignals.SpaCategoryOverSignal.Dispatch(curCategoryType);
        kit.ResetCurrentLayer();
        // The finger may still be down, so the kit is made ready to erase again after its layer
        // was reset.
        InitEraseData();
        makeupController.ResetCurrentStepType();
    }
}
