namespace Game.Salons;

// Paints strokes into a texture; the brushes arrive with the salons.
public class PavoMakeupPaintKit;
