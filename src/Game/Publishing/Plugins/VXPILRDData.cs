namespace Game.Publishing.Plugins;

// Impression revenue of an app-open advert, handed over when the open-ads phase ends.
public class VXPILRDData
{
    public double revenue;
    public string currency = "";
    public string precision = "";
    public string responseId = "";
    public string network = "";
}
