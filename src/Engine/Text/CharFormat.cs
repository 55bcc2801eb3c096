using Engine.Maths;

namespace Engine.Text;

/// <summary>What rich-text markup says about one source character.</summary>
internal readonly record struct CharFormat(bool IsMarkup, bool Bold, bool Italic, float? Size, Color? Color);
