namespace Game.Salons.Paint;

// A tap square never shrinks below one pixel; above eight pixels the taps of a stroke lie an eighth of the size apart.
public static class PavoMakeupSizeRule
{
    public const float SpacingShare = 0.125f;
    public const float SpacingFrom = 8;

    public static (float Size, float Spacing) Apply(float size)
    {
        if (size < 1) return (1, 1);
        return size > SpacingFrom ? (size, size * SpacingShare) : (size, 1);
    }
}
