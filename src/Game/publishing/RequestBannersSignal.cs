/*
 * Asks for banners in general; it cannot name a location.
 */
using Engine.Signals;

namespace Game.publishing;

public class RequestBannersSignal : Signal;
