namespace Game.Character;

// The face-design steps; a choice is a step and an option index.
public enum DesignFaceStep
{
    Face = 0,
    Eye = 1,
    Nose = 2,
    Mouth = 3,
    Skin = 4,
    SkinOther = 5,
}
