namespace Engine.Text;

/// <summary>Which face of a font family text uses.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldItalic }
