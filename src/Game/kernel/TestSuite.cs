/*
 * An empty class, unrelated to TestCase by inheritance.
 */
namespace Game.kernel;

public class TestSuite;
