using Engine.Animation;
using Engine.Core;
using Game.Character;

namespace Game.Salons.Spa;

// The spa girl's face states and parameters, played on the current character's animator.
public static class SpaFace
{
    public const string Blink1 = "face_blink1";
    public const string Blink2 = "face_blink2";
    public const string Pain = "face_pain";
    public const string Idle = "Idle";
    public const string Perfume = "perfume";
    public const string Blend = "Blend";
    public const string ToTree = "ToTree";

    public static StateAnimator? AnimatorOf(GamePlayerDressController? dress) =>
        dress.Alive()?.mCurCharacterController.Alive()?.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive();

    public static bool IsIn(StateAnimator? animator, string state) => animator.Alive() is { } a && a.GetCurrentState(0).IsName(state);

    /// <summary>Plays the state unless the face is in it already.</summary>
    public static void PlayUnlessIn(StateAnimator? animator, string state)
    {
        if (animator.Alive() is not { } a || IsIn(a, state)) return;
        a.Play(state, 0, 0);
    }

    /// <summary>The blink that opens the eyes again after a closing one.</summary>
    public static void Reopen(StateAnimator? animator)
    {
        if (IsIn(animator, Blink1)) animator!.Play(Blink2, 0, 0);
    }
}
