/*
 * Gives a finished download its own signal type, carrying one string.
 */
using Engine.Signals;

namespace Game.Scenes.Assets.Bundles;

public class DownloadFinishedSignal : Signal<string>;
