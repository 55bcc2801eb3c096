using Engine.Animation;
using Engine.Core;
using Game.Character;
using Game.Show.Performance;

namespace Game.Show.Results;

// One place on the podium: the skater (with her partner in a pair show), her flower and the medals.
public class AwardEntity
{
    public bool isMain;
    public GameCharacterController? girlCtrl;
    public RoleEntity? boyEntity;
    public StateAnimator? girlAnim;
    public StateAnimator? boyAnim;
    public StateAnimator? flowerAnim;
    public StateAnimator? girlMedalAnim;
    public StateAnimator? boyMedalAnim;
    public int CupNum;

    private IEnumerable<StateAnimator> Animators =>
        new[] { girlAnim, boyAnim, flowerAnim, girlMedalAnim, boyMedalAnim }.Select(a => a.Alive()).OfType<StateAnimator>();

    // Index 0 stands for pose 3, the winner's.
    public void PlayIdleAnim(int index)
    {
        var pose = ShowDanceMachines.AwardsPose(index);
        foreach (var animator in Animators) animator.Play(pose, 0, 0);
    }

    public void PlayAward()
    {
        foreach (var animator in Animators) animator.Play(ShowDanceMachines.Awards, 0, 0);
    }

    public void SetCountryFlag(string icon)
    {
        girlCtrl.Alive()?.SetCountryFlag(icon);
        boyEntity?.dress.Alive()?.SetCountryFlag(icon);
    }
}
