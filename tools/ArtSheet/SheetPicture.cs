using Engine.Graphics;

namespace ArtSheet;

/// <summary>A registered picture ready for the sheet: its resource path and its pixels as they are shown.</summary>
internal sealed record SheetPicture(string Path, Texture32 Pixels);
