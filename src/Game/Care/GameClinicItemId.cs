/*
 * Numbers the clinic's tools from 1, so a default value reads as None.
 */
namespace Game.Care;

// The clinic's eight tools.
public enum GameClinicItemId
{
    None = 0,
    Injector = 1,
    Termomete = 2,
    Stethoscope = 3,
    Pill = 4,
    Spray = 5,
    Corron = 6,
    IceBag = 7,
    Perspective = 8,
}
