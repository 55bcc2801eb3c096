/*
 * Connects the show to its recorder and its score rules, both created on first use and then kept
 * in fields. StartRecording stores what is worn, staged and danced, SaveRecording writes it out,
 * and the score methods feed the same clothes list to the rules.
 */
using Engine.Core;
using Game.Phone;

namespace Game.Show.Steps;

// The performance's recipe and its scores: filled when the dance starts, saved once when it finishes.
public partial class GameShowSceneManager
{
    private ShowPerformanceRecorder? _recorder;
    private ShowScoreRules? _scoreRules;

    /// <summary>
    /// tipEffect and environmentModelsParent are read once, on first access, so both must be
    /// assigned before anything touches this property.
    /// </summary>
    public ShowPerformanceRecorder Recorder => _recorder ??= new ShowPerformanceRecorder(gameData, recordStateModel, new ShowRecordServices(mainController, pluginManager))
    {
        tipEffect = tipEffect,
        environmentModelsParent = environmentModelsParent,
    };

    public ShowScoreRules ScoreRules => _scoreRules ??= new ShowScoreRules(gameData, recordStateModel);

    private void StartRecording()
    {
        var recorder = Recorder;
        recorder.BeginPerformance(_SkatingType);
        // A soloist passes null for the partner's clothes, while a couple whose partner is missing
        // passes an empty list.
        recorder.RecordClothData(characterAnimator.Alive()?.MachineName ?? "", WornItems(characterController), _SkatingType == SkatingType.Couple ? WornItems(mBoyEntity?.dress) : null);
        recorder.RecordSceneModelsData();
        recorder.RecordCharacterAnims();
        recorder.RecordMakeupData();
        recorder.RecordMorphData();
        StartRoutine(recorder.StartRecordTime());
    }

    private void SaveRecording()
    {
        Recorder.SaveRecordData();
        recordDataSaved = true;
        // Read after saving, so this copy holds the index as the save left it.
        curShowVideoIndex = Recorder.curShowVideoIndex;
    }

    private void ComputeProgrammeScores()
    {
        var rules = ScoreRules;
        rules.SetDesignDanceScore();
        rules.SetStyleScore(WornItems(characterController));
        rules.SetFitnessScore();
        rules.SetDanceScore();
        // The partner's score needs both a couple and a chosen partner's data; otherwise it is
        // left out.
        if (_SkatingType == SkatingType.Couple && GameContactData.Instance?.curRoleData is { } partner) rules.SetParnterScore(partner);
    }

    private void ComputeFans() => ScoreRules.ResultScoreAndFansData(gameData.curSkatingType);

    /// <summary>
    /// Returns a copied list, so later changes of dress do not alter what was recorded or scored. A
    /// missing controller gives an empty one.
    /// </summary>
    private static IEnumerable<string> WornItems(Character.GameCharacterController? dress) =>
        dress.Alive() is { } alive ? alive.dicDressupStatus.Values.Select(worn => worn.targetAssetId).ToList() : [];
}
