/*
 * Turns a numbered request into parameter changes on one character's animator. OnRequestAnimEvent
 * ignores requests meant for another name, then either draws a pose through RandomPose or writes a
 * group of flags through Set. A named request does nothing until OnInitCharacter has stored the
 * name and OnRegister has found the animator.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Maths;

namespace Game.Character.Animation;

// Animator parameters set by request index for the named character.
public partial class GameAnimtorController
{
    public const string BlendTree = "Blend Tree";

    public void OnRequestAnimEvent(string pCharacterName, int pAnimIndex)
    {
        if (pCharacterName != selfCharacterName || characterAnimator.Alive() is not { } animator) return;
        switch (pAnimIndex)
        {
            // These release ForceIdle as well, while 1 leaves it as it was and draws from 0 to 6
            // instead of 0 to 4.
            case 0 or 2: RandomPose(animator, 5); animator.SetBool("ForceIdle", false); break;
            case 1: RandomPose(animator, 7); break;
            case 3: Set(animator, ("ForceIdle", false), ("StartStand", true)); break;
            case 4: Set(animator, ("ForceIdle", false), ("StartStand", false)); break;
            case 5: Set(animator, ("ForceIdle", false), ("CloseEyes", true), ("Perfume", false)); break;
            case 6: Set(animator, ("ForceIdle", false), ("CloseEyes", false), ("Idle", true)); break;
            case 7: Set(animator, ("FacePain", true)); break;
            case 8: Set(animator, ("FacePain", false)); break;
            case 9: Set(animator, ("ForceIdle", false), ("CloseEyes", false), ("Perfume", true)); break;
            case -1: Set(animator, ("StartPose", false)); break;
            case -2: Set(animator, ("ForceIdle", true), ("StartPose", false)); break;
            case -3: Set(animator, ("ForceIdle", false), ("StartPose", false)); break;
        }
    }

    // A whole pose number below the given count, started from the beginning of the blend tree.
    private static void RandomPose(StateAnimator animator, int poses)
    {
        animator.SetFloat("Blend", Rng.Global.Range(0, poses));
        animator.SetBool("StartPose", true);
        // Starting at time 0 replays the tree from its beginning; without that state on layer 0,
        // only the two parameters change.
        if (animator.HasState(0, BlendTree)) animator.Play(BlendTree, 0, 0);
    }

    private static void Set(StateAnimator animator, params (string Name, bool Value)[] flags)
    {
        foreach (var (name, value) in flags) animator.SetBool(name, value);
    }
}
