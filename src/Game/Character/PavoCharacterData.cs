using Engine.Scene;

namespace Game.Character;

// Sent once for each new character; only components on targetBoneTrans react.
public class PavoCharacterData
{
    public Transform? targetBoneTrans;
    public string targetPersonName = "";
    public DressPersonType targetPersonType;
    public int targetPersonIndex;
    public GameDressGroup initDressGroup = GameDressGroup.None;
}
