/*
 * Lets an object be handed over for keeping, either untyped or as one given type.
 */
namespace Game.foundation;

public interface IRetainer
{
    void Retain(object obj);
}

/// <summary>
/// Contravariant, so a retainer of a base type can serve where one of a derived type is wanted.
/// </summary>
public interface IRetainer<in TObject>
{
    void Retain(TObject obj);
}
