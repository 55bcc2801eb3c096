namespace Game.Phone;

// One post of the photo feed: a picture file in the writable data folder, its likes and its time label.
public class StagramItemData
{
    public string? imageUrl;
    public int peopleLikeNum;
    public string? time;
    public bool isCommonMessage;

    public StagramItemData() { }

    public StagramItemData(string? pImageUrl, int pPeopleLikeNum, string? pTime, bool pIsCommonMessage)
    {
        imageUrl = pImageUrl;
        peopleLikeNum = pPeopleLikeNum;
        time = pTime;
        isCommonMessage = pIsCommonMessage;
    }

    public StagramItemData Clone() => new(imageUrl, peopleLikeNum, time, isCommonMessage);

    public override string ToString() => $"[ItemData: ImageUrl={imageUrl}, peoplelikeNum={peopleLikeNum}, time={time}]";
}
