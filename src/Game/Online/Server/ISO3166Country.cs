/*
 * Holds one country's name and codes exactly as passed in, unchecked and read-only afterwards.
 */
namespace Game.Online.Server;

public sealed class ISO3166Country(string name, string alpha2, string alpha3, int numericCode)
{
    public string Name { get; } = name;
    public string Alpha2 { get; } = alpha2;
    public string Alpha3 { get; } = alpha3;
    public int NumericCode { get; } = numericCode;
}
