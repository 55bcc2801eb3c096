using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.GameCore;

namespace Game.Show;

// Fills the live recipe of a performance, runs its clock with the preview capture and saves it once at the finish.
public class ShowPerformanceRecorder
{
    public const string TempTextureName = "ShowRecordTexture_";
    public const int BaseTicks = 107;
    private const float TickSeconds = 0.1f;
    private const int BlinkTicks = 5;
    private const string LipMarker = "_lip";

    private readonly GameData _gameData;
    private readonly GameRecordStateModel _record;
    private readonly IShowRecordServices _services;

    public ShowPerformanceRecorder(GameData pGameData, GameRecordStateModel pRecord, IShowRecordServices pServices)
    {
        _gameData = pGameData;
        _record = pRecord;
        _services = pServices;
    }

    public SceneObject? tipEffect;
    public Transform? environmentModelsParent;
    // The number of the next recording within this visit.
    public int curShowVideoIndex;
    public bool recordDataSaved;

    private RecordVideoData Recipe => _gameData.curRecordVideoData ??= new RecordVideoData();

    // A fresh recipe and no capture: an earlier performance's picture never stands for this one.
    public void BeginPerformance(SkatingType skatingType)
    {
        _gameData.curRecordVideoData = new RecordVideoData { skatingType = skatingType };
        _gameData.TempScreenCaptureTexture = null;
        recordDataSaved = false;
    }

    public void RecordClothData(string animController, IEnumerable<string> girlItems, IEnumerable<string>? boyItems = null)
    {
        Recipe.animController = animController ?? "";
        Recipe.allCloths.AddRange(girlItems);
        if (boyItems != null && Recipe.skatingType == SkatingType.Couple) Recipe.allBoyCloths.AddRange(boyItems);
    }

    public void RecordSceneModelsData()
    {
        if (environmentModelsParent == null) return;
        foreach (var view in environmentModelsParent.Object.GetAllInChildren<DesignStageModelView>())
            if (view.Transform.ChildCount > 0) Recipe.sceneModels.Add(view.Transform.GetChild(0).Object.Name);
    }

    public void RecordCharacterAnims()
    {
        foreach (var move in _gameData.designDanceDataArray.Where(m => m >= 0))
        {
            Recipe.animOrderIndex.Add(move);
            _services.SetDanceMovesAchievements(move);
        }
    }

    // Of the lip items only the last is kept, and it goes last so it is applied over the rest.
    public void RecordMakeupData()
    {
        string? lip = null;
        foreach (var name in _gameData.MakeupToolsRecordNameList)
        {
            if (name.ToLowerInvariant().Contains(LipMarker, StringComparison.Ordinal)) lip = name;
            else Recipe.allMakeupTools.Add(name);
        }
        if (lip != null) Recipe.allMakeupTools.Add(lip);
    }

    public void RecordMorphData()
    {
        foreach (var (step, index) in _gameData.designFaceDataDic)
            Recipe.morphData.Add(step + "," + index.ToString(CultureInfo.InvariantCulture));
    }

    // The ticks of the programme: the base and every filled slot's move length in whole seconds, from the solo table.
    public int PerformanceTicks() =>
        BaseTicks + _gameData.designDanceDataArray.Where(m => m >= 0).Sum(m => (int)Math.Floor(_gameData.GetAnimLengthByIndex(m, SkatingType.Sole)));

    // Counts 0.1 s ticks of scaled time while the step is PlayDance, so the pause holds it.
    public IEnumerator StartRecordTime()
    {
        _gameData.curTimeIndex = 0;
        var ticks = PerformanceTicks();
        var captureTick = Engine.Maths.Rng.Global.Range(ticks / 2, ticks);
        while (_gameData.curDanceStep == DanceStep.PlayDance)
        {
            yield return Wait.Seconds(TickSeconds);
            if (_gameData.curTimeIndex % BlinkTicks == 0 && tipEffect != null) tipEffect.Active = !tipEffect.Active;
            _gameData.curTimeIndex++;
            if (_gameData.curTimeIndex == captureTick) _gameData.TempScreenCaptureTexture = CaptureMainCamera();
        }
        if (tipEffect != null) tipEffect.Active = false;
    }

    public void SaveRecordData()
    {
        if (recordDataSaved) return;
        recordDataSaved = true;
        var recipe = Recipe;
        _record.ShowVideoTotalNum += 1;
        recipe.showTimesIndex = _record.ShowVideoTotalNum;
        recipe.fansNum = _gameData.EffectsScore + _gameData.DanceScore + _record.fansValue;
        var name = string.Create(CultureInfo.InvariantCulture, $"{_record.ShowCompleteTimes}_{curShowVideoIndex}");
        recipe.showName = name;
        recipe.preViewTexturePath = TempTextureName + name;
        curShowVideoIndex++;
        SavePreview(recipe.preViewTexturePath);
        // Written out, the picture is read back from its file when shown: held on, it would outlast the show on every scene after.
        EngineObject.Destroy(_gameData.TempScreenCaptureTexture);
        _gameData.TempScreenCaptureTexture = null;
        _record.AddShowRecordData(recipe.ToRecordText());
    }

    public static string GetTexturePersistentDataPath(string name) => DataFolders.Resolve(DataFolders.Writable, name + ".png");

    // A performance that ended before its capture tick is captured now.
    private void SavePreview(string name)
    {
        var texture = _gameData.TempScreenCaptureTexture.Alive() ?? (_gameData.TempScreenCaptureTexture = CaptureMainCamera());
        if (texture == null)
        {
            Log.Error($"ShowPerformanceRecorder: no picture for the preview {name}; none is written");
            return;
        }
        try
        {
            DataFolders.WriteAllBytesAtomic(GetTexturePersistentDataPath(name), Png.Encode(texture));
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"ShowPerformanceRecorder: the preview {name} could not be written: {e.Message}");
        }
    }

    private Texture32? CaptureMainCamera()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("ShowPerformanceRecorder: no main camera to capture the performance");
            return null;
        }
        return _services.TakeCameraScreenCapture(camera, ScreenInfo.Width / 2, ScreenInfo.Height / 2);
    }
}
