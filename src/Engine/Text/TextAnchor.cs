namespace Engine.Text;

/// <summary>Where a text block sits in its box, vertically then horizontally.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
