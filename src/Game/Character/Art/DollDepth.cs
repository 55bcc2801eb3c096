namespace Game.Character.Art;

// Where each kind of part lies among the doll's parts, back to front.
public static class DollDepth
{
    public const int HairBack = 10;
    public const int Head = 14;
    public const int Face = 15;
    public const int Lashes = 16;
    public const int Earrings = 17;
    public const int Body = 20;
    public const int Legs = 21;
    public const int Hosiery = 22;
    public const int Skates = 24;
    public const int Arms = 25;
    // On her usual closed hand the nails lie just over it and under gloves; a bracelet goes over gloves.
    public const int HandNails = 26;
    public const int HandNailRims = 27;
    public const int Gloves = 28;
    public const int HandBracelets = 29;
    public const int Leotard = 30;
    public const int Bottom = 31;
    public const int Dress = 32;
    public const int Top = 33;
    public const int Tutu = 34;
    public const int Outfit = 35;
    public const int Jacket = 38;
    public const int Necklace = 40;
    public const int Flag = 45;
    public const int Glasses = 50;
    public const int HairFront = 60;
    public const int Hat = 62;
    // The nail salon raises her painted hand in front of her hair; the nails lie on it wherever the hand is.
    public const int RaisedArm = 63;
    public const int Nails = 64;
    public const int NailRims = 65;
    public const int Bracelets = 66;
    public const int Rings = 67;
}
