/*
 * Keeps one slot of the stage in step with the player's choice. On registering, the view adopts
 * the model already standing in the slot; after that each selection signal runs through
 * OnItemSelected, which filters by step and category, swaps the model and notes the category as
 * designed. Music models are also connected to the mixer. The lists and signals live in the
 * injected GameData, which other views use too.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show.Design;
using Game.UI.Views;

namespace Game.Show;

// One stage slot of the stage design; the chosen model is its first child, named with its bare item name.
public class DesignStageModelView : GameView
{
    public const string MusicMark = "music";
    public const string MusicGroup = "Music";
    public const string NoTemplate = "DesignStageModelView: no stage model at ";

    [Engine.Injection.Inject] public GameData gameData = null!;
    [Engine.Injection.Inject] public SoundManager soundManager = null!;

    public DanceStep targetDanceStep = DanceStep.DesignStage;
    public string selfCategoryName = "";
    public SceneObject? targetModelObj;

    /// <summary>
    /// A model set beforehand wins over the first child. Its name enters the design list only when
    /// it is a known item, so an empty slot or a placeholder adds nothing.
    /// </summary>
    protected override void OnRegister()
    {
        base.OnRegister();
        if (targetModelObj == null && Transform.ChildCount > 0) targetModelObj = Transform.GetChild(0).Object;
        if (targetModelObj.Alive() is { } shown && StageItems.IsKnown(shown.Name)) gameData.listDesignStageData.Add(shown.Name);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curDanceItemSelectSignal.AddListener(OnItemSelected);
    }

    protected override void RemoveListeners()
    {
        gameData.curDanceItemSelectSignal.RemoveListener(OnItemSelected);
        base.RemoveListeners();
    }

    private void OnItemSelected(DanceStep step, string name)
    {
        if (step != targetDanceStep || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(selfCategoryName)) return;
        // A slot for opera_stage_music takes opera_stage_music_02 and ignores Light_scene_01.
        // Choosing the item that already stands there does nothing, so its music is not restarted.
        if (!name.Contains(selfCategoryName, StringComparison.Ordinal) || name == targetModelObj.Alive()?.Name) return;
        if (!StageItems.IsKnown(name))
        {
            Log.Warning("DesignStageModelView: \"" + name + "\" is no stage item; the slot keeps its model");
            return;
        }
        // The new model is made first, so a missing template leaves the old one standing.
        var path = StageItems.ModelPath(name);
        var template = ResourceLibrary.Load<Template>(path);
        if (template == null)
        {
            Log.Warning(NoTemplate + path);
            return;
        }
        var model = EngineObject.Instantiate(template, Transform);
        model.Name = name;
        model.Layer = Object.Layer;
        // The old model may be gone already, hence the check. The new one then moves to the front,
        // because OnRegister takes child 0 for the slot's model.
        if (targetModelObj.Alive() is { } old) EngineObject.Destroy(old);
        targetModelObj = model;
        model.Transform.SetAsFirstSibling();
        // Only the first choice in a category is recorded and signalled; later ones change the
        // model without another dispatch.
        if (!gameData.listRecordDesignStage.Contains(selfCategoryName))
        {
            gameData.listRecordDesignStage.Add(selfCategoryName);
            gameData.checkDesignStageOverSignal.Dispatch();
        }
        if (name.Contains(MusicMark, StringComparison.Ordinal)) RouteMusic(model);
        // Comes after the swap, when the old model no longer needs its resources.
        ResourceLibrary.UnloadUnused();
    }

    /// <summary>
    /// A model without a sound source is left alone, and without a mixer the output becomes null.
    /// While the music layer is muted the source is stopped, and PlayOnEnable is cleared so that
    /// enabling the model again does not start it.
    /// </summary>
    private void RouteMusic(SceneObject model)
    {
        var source = model.GetInChildren<Engine.Audio.SoundSource>(includeInactive: true);
        if (source.Alive() is not { } audio) return;
        var mixer = Kernel.Application.GameApplication.LoadFrameworkResource<Engine.Audio.SoundMixer>(SoundManagerPlayer.MixerName);
        audio.Output = mixer.Alive()?.FindGroups(MusicGroup).FirstOrDefault();
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) return;
        audio.Stop();
        audio.PlayOnEnable = false;
    }
}
