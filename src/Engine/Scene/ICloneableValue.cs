using Engine.Core;

namespace Engine.Scene;

/// <summary>A field value that makes its own copy when the component holding it is cloned, such as a list of listeners.</summary>
public interface ICloneableValue
{
    object? CloneFor(CloneMap map);
}
