/*
 * Carries a seed problem's message to the program, which prints it and exits with 1.
 */
namespace MakeShippedDb;

internal sealed class SeedException(string message) : Exception(message);
