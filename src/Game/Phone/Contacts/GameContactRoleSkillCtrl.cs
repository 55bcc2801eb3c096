using Engine.Scene;

namespace Game.Phone.Contacts;

// The card's row of stars: two skill points fill one star.
public class GameContactRoleSkillCtrl : Component
{
    public List<GameContactRoleSkillItemCtrl> mContrls = [];

    public void Init(float skill)
    {
        if (mContrls.Count == 0) mContrls = [.. Object.GetAllInChildren<GameContactRoleSkillItemCtrl>(includeInactive: true)];
        foreach (var star in mContrls) star.Init(skill);
    }
}
