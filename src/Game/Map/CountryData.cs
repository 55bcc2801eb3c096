namespace Game.Map;

// One row of the country tables; isMy marks a row made on the fly for the player's country, never a stored one.
public class CountryData
{
    public string countryName = "";
    // The flag path, not the bare code.
    public string countrySimpleName = "";
    public int score;
    public bool isMy;

    public CountryData() { }

    public CountryData(string pName, string pSimpleName, int pScore, bool pIsMy)
    {
        countryName = pName;
        countrySimpleName = pSimpleName;
        score = pScore;
        isMy = pIsMy;
    }
}
