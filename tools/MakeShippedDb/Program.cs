using MakeShippedDb;

// Writes the shipped game database from the readable seed folder: MakeShippedDb <seed folder> <output game.db>.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: MakeShippedDb <seed folder> <output game.db>");
    return 2;
}
try
{
    var seed = Seed.Read(args[0]);
    ShippedDbWriter.Write(seed, args[1]);
    Console.WriteLine($"MakeShippedDb: wrote {args[1]} (version {seed.Version}, {seed.States.Count} states, {seed.ConfigTables.Count} config tables)");
    return 0;
}
catch (SeedException e)
{
    Console.Error.WriteLine($"MakeShippedDb: error: {e.Message}");
    return 1;
}
