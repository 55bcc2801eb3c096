/*
 * Has a single layer numbered 1, so the enum's default 0 is unnamed.
 */
namespace Game.scenes;

public enum SoundLayer
{
    Main = 1,
}
