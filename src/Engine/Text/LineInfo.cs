namespace Engine.Text;

/// <summary>One laid-out line: its source characters, its top edge and baseline (box coordinates, y up), height and ink width.</summary>
public readonly record struct LineInfo(int StartCharIndex, int CharCount, float Top, float Baseline, float Height, float Width);
