/*
 * Turns a press on a grade button, or the popup's close control, into the grade of the visit. Both
 * ways end in Pick, which acts only while gameData.GymCrtGrade is None, so the shared game data
 * decides between all the buttons. The caller then logs its own event, and only if Pick returned
 * true.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Gym;

// A grade button of the grade popup: a grade is picked once per visit, by a button or by the popup's close control.
public class GymGradeBtnView : GameView, IPointerDown, IPointerUp
{
    public const string SelectedEvent = "Gym_choose_difficulty_PopUp_selected";
    public const string ClosedEvent = "Gym_choose_difficulty_PopUp_Closed";
    public const string DifficultyParameter = "Difficulty";
    public const float PressScale = 1.1f;

    public static readonly IReadOnlyDictionary<GYMGrade, string> Difficulties = new Dictionary<GYMGrade, string>
    {
        [GYMGrade.Easy] = "Easy",
        [GYMGrade.Normal] = "Medium",
        [GYMGrade.Hard] = "Hard",
    };

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public GYMGrade grade = GYMGrade.None;
    public UiEvent targetEvent = new();
    /// <summary>
    /// The resting size, read once on registering. A press multiplies this and not the current
    /// size, so repeated presses never add up beyond 1.1 times.
    /// </summary>
    public Vector3 scale = Vector3.One;

    protected override void OnRegister()
    {
        base.OnRegister();
        scale = Transform.LocalScale;
    }

    public void OnPointerDown(PointerData e)
    {
        Transform.LocalScale = scale * PressScale;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
    }

    public void OnPointerUp(PointerData e)
    {
        Transform.LocalScale = scale;
        if (!Pick()) return;
        // Reads the stored grade and not the button's own: a button left at None is stored as
        // Easy, and so logged as "Easy".
        if (Difficulties.TryGetValue(gameData.GymCrtGrade, out var difficulty)) pluginManager.LogEvent(SelectedEvent, DifficultyParameter, difficulty);
    }

    public void ClosePopup()
    {
        Transform.LocalScale = scale;
        if (Pick()) pluginManager.LogEvent(ClosedEvent);
    }

    private bool Pick()
    {
        if (gameData.GymCrtGrade != GYMGrade.None) return false;
        // The order matters: listeners here still see GYMGrade.None, while those of GymSelectGrade
        // find the new grade already stored.
        targetEvent.Invoke();
        gameData.GymCrtGrade = GymGrades.Playable(grade);
        PavoSignals.GymSelectGrade.Dispatch();
        return true;
    }
}
