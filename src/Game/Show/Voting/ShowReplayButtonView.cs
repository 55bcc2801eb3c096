using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Show.Voting;

// The final score's "dance again": the show goes back to the dance design first, then the template's own actions run.
public class ShowReplayButtonView : GameView, IPointerDown, IPointerUp, IPointerClick
{
    public const string ReplayName = Steps.GameShowSceneManager.ShowFinalScoreReplay;
    public const float PressedScale = 1.1f;

    public UiEvent clickActions = new();

    private Vector3 restScale = Vector3.One;

    protected override void OnRegister()
    {
        base.OnRegister();
        restScale = Transform.LocalScale;
    }

    public void OnPointerDown(PointerData e) => Transform.LocalScale = new Vector3(PressedScale);

    public void OnPointerUp(PointerData e) => Transform.LocalScale = restScale;

    public void OnPointerClick(PointerData e)
    {
        PavoSignals.pavoUIButtonNameSignal.Dispatch(ReplayName);
        clickActions.Invoke();
    }
}
