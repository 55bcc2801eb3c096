namespace Game.Foundation.DataTree;

public interface IJsonParser
{
    // Answers no node when the text does not start with a value.
    DataElement? Parse(string text);
}
