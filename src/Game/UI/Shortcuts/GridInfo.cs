using System.Numerics;
using Engine.UI;

namespace Game.UI.Shortcuts;

// A grid layout description in UI units: padding (left, right, top, bottom), one cell's size and the gap between cells.
public record struct GridInfo(Padding padding, Vector2 cellSize, Vector2 spacing);
