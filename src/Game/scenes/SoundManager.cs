/*
 * Contains no members, so no sound can be played through it.
 */
namespace Game.scenes;

public class SoundManager;
