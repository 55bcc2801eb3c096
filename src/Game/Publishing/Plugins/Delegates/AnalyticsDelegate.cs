using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

// The plug-in sends no analytics messages the game reads; the component marks the service as carried.
public class AnalyticsDelegate : Component;
