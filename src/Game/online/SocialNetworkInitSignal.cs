/*
 * Takes no arguments, so a dispatch says nothing about the outcome.
 */
using Engine.Signals;

namespace Game.online;

public class SocialNetworkInitSignal : Signal;
