using Engine.Scene;

namespace Game.Phone.Contacts;

// One star of the skill row, empty, half or full by its place among its siblings.
public class GameContactRoleSkillItemCtrl : Component
{
    public const int mSkillIndexSpacing = 2;

    public SceneObject? m_Empty;
    public SceneObject? m_Half;
    public SceneObject? m_Full;

    public void Init(float skill)
    {
        var index = Transform.SiblingIndex;
        var full = skill >= mSkillIndexSpacing * (index + 1);
        if (m_Full != null) m_Full.Active = full;
        if (m_Half != null) m_Half.Active = !full && skill > mSkillIndexSpacing * index;
    }
}
