/*
 * Pairs a Bind string with a To string and a list of options; Clone builds a new list, so editing
 * a copy's options leaves the source alone.
 */
using Game.Foundation.Collections;

namespace Game.Data.Config;

public class BindingData
{
    public string Bind = "";
    public string To = "";
    public List<string> Options = [];

    public BindingData Clone() => new() { Bind = Bind, To = To, Options = [.. Options] };

    public override string ToString() => $"{{ Bind:{Bind}, To:{To}, Options:{Options.ArrayString()} }}";
}
