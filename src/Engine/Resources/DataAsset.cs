using Engine.Core;

namespace Engine.Resources;

/// <summary>Base of settings and tables the game defines in code and registers by path.</summary>
public abstract class DataAsset : EngineObject
{
}
