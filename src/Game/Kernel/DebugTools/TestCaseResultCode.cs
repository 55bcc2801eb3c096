/*
 * Lists the outcomes of a test, which TestCaseView turns into lamp colours.
 */
namespace Game.Kernel.DebugTools;

public enum TestCaseResultCode
{
    Success = 0,
    Failure = 1,
    CannotArrange = 2,
    Inconclusive = 3,
}
