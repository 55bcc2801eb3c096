namespace Game.Character;

// One catalogue item in use; the copied catalogue entry arrives with the dress-up work.
public class PavoAssetData
{
    public int targetIndex { get; set; }
}
