/*
 * Gives an aborted download its own signal type, carrying one string.
 */
using Engine.Signals;

namespace Game.Scenes.Assets.Bundles;

public class DownloadAbortedSignal : Signal<string>;
