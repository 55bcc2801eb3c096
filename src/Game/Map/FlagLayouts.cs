namespace Game.Map;

// Each country's flag as a short drawing in flag units (see FlagPainter), by its two-letter code.
public static partial class FlagLayouts
{
    private const string White = FlagPainter.White;
    private const string Black = FlagPainter.Black;

    public static IReadOnlyDictionary<string, Action<FlagPainter>> ByCode { get; } = Build();

    private static Dictionary<string, Action<FlagPainter>> Build()
    {
        var flags = new Dictionary<string, Action<FlagPainter>>(StringComparer.Ordinal);
        AddEurope(flags);
        AddAmericas(flags);
        AddAfrica(flags);
        AddAsia(flags);
        AddOceania(flags);
        return flags;
    }
}
