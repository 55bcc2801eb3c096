namespace Engine.Core;

/// <summary>Base of every engine object; a destroyed object compares equal to null.</summary>
public abstract partial class EngineObject
{
}
