using Engine.Maths;

namespace Game.Character.Animation;

// Offers a random dress-up pose on every third call; the calls between answer none.
public class DressupAnimationData
{
    public const int CallsBetweenPoses = 2;

    public static readonly DressupAnimationData instance = new();

    public int random_count = CallsBetweenPoses;
    public int oldIndex = -1;
    public List<string> m_basicData = ["com_standby0"];
    public List<string> m_PoseData = ["du_pose01", "du_pose02"];

    public string? GetNextAnimData()
    {
        if (random_count > 0)
        {
            random_count--;
            return null;
        }
        random_count = CallsBetweenPoses;
        return m_PoseData[Rng.Global.Range(0, m_PoseData.Count)];
    }
}
