/*
 * Carries a string and not the image, unlike SocialNetworkPhotoSignal.
 */
using Engine.Signals;

namespace Game.online;

public class SocialImageReadySignal : Signal<string>;
