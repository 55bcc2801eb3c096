/*
 * Separates currencies, items and states by fixed numbers; an unset field reads as Currency.
 */
namespace Game.data.records;

public enum GameElementType
{
    Currency = 0,
    Item = 1,
    State = 2,
}
