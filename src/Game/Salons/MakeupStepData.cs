namespace Game.Salons;

// One step of a paint kit; its masks arrive with the salons.
public class MakeupStepData;
