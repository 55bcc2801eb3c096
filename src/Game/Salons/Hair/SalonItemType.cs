namespace Game.Salons.Hair;

// The hair salon's item kinds.
public enum SalonItemType
{
    None = 0,
    HairType = 1,
    Color = 2,
    ColorPaint = 3,
}
