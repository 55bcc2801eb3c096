/*
 * Hands over a string along with the texture, so listeners need no lookup.
 */
using Engine.Graphics;
using Engine.Signals;

namespace Game.online;

public class SocialNetworkPhotoSignal : Signal<string, Texture32>;
