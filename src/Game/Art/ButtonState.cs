/*
 * Distinguishes three button states, with Normal as the zero default.
 */
namespace Game.Art;

public enum ButtonState { Normal, Pressed, Disabled }
