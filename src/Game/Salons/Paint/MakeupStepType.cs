namespace Game.Salons.Paint;

// The kinds of painting step; the spa reuses the numbers under its own names.
public enum MakeupStepType
{
    None = 0,
    LipGloss = 1,
    Cheek = 2,
    EyeShadow = 3,
    LipStick = 4,
    EyeLine = 5,
    EyeBrow = 6,
    FacePainting = 7,
    Foundation = 8,
    Eyelash = 9,
    painting = 10,
    Nail_Polish = 11,
    Pimple = 1,
    Nosestrip = 2,
    Mask = 3,
    Steam = 4,
    Pouch = 5,
    Concealer = 6,
    Cleanser = 7,
    Perfume = 8,
    Nozzle = 100,
    PimpleSwab = 101,
}
