/*
 * Gives a started download its own signal type, carrying one string.
 */
using Engine.Signals;

namespace Game.Scenes.Assets.Bundles;

public class DownloadStartedSignal : Signal<string>;
