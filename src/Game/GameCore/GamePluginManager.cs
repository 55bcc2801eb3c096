using Engine.Scene;

namespace Game.GameCore;

// The plug-in manager on the main controller; its analytics and services arrive with their own work.
public class GamePluginManager : Component;
