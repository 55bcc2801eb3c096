/*
 * An empty class that adds no members of its own.
 */
namespace Game.kernel;

public class TestCase;
