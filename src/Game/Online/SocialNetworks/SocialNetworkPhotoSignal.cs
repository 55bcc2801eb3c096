/*
 * Hands listeners a string together with a picture.
 */
using Engine.Graphics;
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkPhotoSignal : Signal<string, Texture32>;
