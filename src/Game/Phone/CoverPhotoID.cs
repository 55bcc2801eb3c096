namespace Game.Phone;

// Numbers both the covers and the shots of the cover shoot.
public enum CoverPhotoID
{
    CS_Cover_01 = 0,
    CS_Cover_02 = 1,
    CS_Cover_03 = 2,
}
