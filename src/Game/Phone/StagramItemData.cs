namespace Game.Phone;

// One post of the photo feed; its picture lies in the writable data folder under imageUrl.
public class StagramItemData
{
    public string imageUrl = "";
    public int peopleLikeNum;
    public string time = "";
    public bool isCommonMessage;

    public StagramItemData Clone() => (StagramItemData)MemberwiseClone();
}
