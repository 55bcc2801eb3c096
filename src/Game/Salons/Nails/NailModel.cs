namespace Game.Salons.Nails;

// Pairs a nail shape and a finger with the nail item that fits that finger.
public class NailModel
{
    public string NailAssetItemId = "";
    public string NailFingerId = "";
    public string NailModelPath = "";

    public void init(string shapeId, string fingerId, string itemId)
    {
        NailAssetItemId = shapeId;
        NailFingerId = fingerId;
        NailModelPath = itemId;
    }
}
