namespace Engine.Json;

/// <summary>JSON text that is malformed or does not fit the type read from it; names where, e.g. "$.items[2].id".</summary>
public sealed class JsonFormatException : FormatException
{
    public JsonFormatException(string path, string problem)
        : base($"{problem} at {path}")
    {
        Path = path;
        Problem = problem;
    }

    public JsonFormatException(string path, string problem, long lineNumber, long position, Exception? inner)
        : base($"{problem} at {path} (line {lineNumber}, position {position})", inner)
    {
        Path = path;
        Problem = problem;
        LineNumber = lineNumber;
        Position = position;
    }

    /// <summary>Where the fault is, from "$" for the whole document.</summary>
    public string Path { get; }

    /// <summary>What is wrong, without the location.</summary>
    public string Problem { get; }

    /// <summary>1-based line of malformed text; 0 when the text was well-formed but held the wrong thing.</summary>
    public long LineNumber { get; }

    /// <summary>1-based byte position within <see cref="LineNumber"/>; 0 with it.</summary>
    public long Position { get; }
}
