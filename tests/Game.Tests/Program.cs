using System.Globalization;
using Game.Tests.Data.Db;

namespace Game.Tests;

// The test assembly is also the child process the crash test starts and kills; the test runner never calls this.
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [SaveLoop.Verb, var root, var seed]) return SaveLoop.Run(root, int.Parse(seed, CultureInfo.InvariantCulture));
        Console.Error.WriteLine($"usage: {SaveLoop.Verb} <folder> <seed>");
        return 1;
    }
}
