using Engine.Maths;

namespace ArtSheet;

/// <summary>Where a picture goes on the sheet: its page, the box it is fitted into and the box its label is written in.</summary>
internal readonly record struct SheetCell(int Page, Rect PictureBox, Rect LabelBox);
