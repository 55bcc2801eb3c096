using Engine.Animation;
using Engine.Maths;

namespace Game.Character.Animation;

// Flips between the two variants of a dress-up animation each time a state ends.
public class GameDressupAniClipCtr : StateHook
{
    public const string VariantParameter = "AB";

    public override void OnExit(StateAnimator animator, StateInfo state)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetBool(VariantParameter, Rng.Global.Value < 0.5f);
    }
}
