using Engine.Signals;

namespace Game.Map;

// The flag resource of the newly chosen country.
public class CountrySelect : Signal<string>;
