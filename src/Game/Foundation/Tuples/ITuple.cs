namespace Game.Foundation.Tuples;

public interface ITuple
{
    // The items' text without the surrounding parentheses, so a rest tuple lists flat inside its parent.
    string ToString();
}
