namespace Game.Phone;

// The kind of background behind the girl in the photo studio.
public enum PhotoBgType
{
    ImageBg = 0,
    RealBg_FrontCamera = 1,
    RealBg_BackCamera = 2,
}
