/*
 * Separates elements that share a key; VerifyRestriction in ProgressStateModel accepts State
 * alone.
 */
namespace Game.Data.Records;

public enum GameElementType
{
    Currency = 0,
    Item = 1,
    State = 2,
}
