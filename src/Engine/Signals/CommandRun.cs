/*
 * Makes and runs the commands of one dispatch, either all in turn without waiting or each from the
 * finish callback of the one before.
 */
using Engine.Injection;
using Engine.Logging;

namespace Engine.Signals;

/// <summary>One dispatch of a command binding: its commands, made at their turn with the dispatch's arguments.</summary>
internal sealed class CommandRun(InjectionBinder injector, IReadOnlyList<Type> commands, IReadOnlyDictionary<Type, object?> arguments)
{
    public void RunAll()
    {
        for (var i = 0; i < commands.Count; i++) Make(i)?.Run(_ => { });
    }

    public void RunSequence(int index = 0)
    {
        if (index >= commands.Count) return;
        var command = Make(index);
        // A command that could not be made is null, so the sequence ends here; a retained one
        // continues it from inside Release.
        command?.Run(c =>
        {
            if (!c.Stops) RunSequence(index + 1);
        });
    }

    private Command? Make(int index)
    {
        try
        {
            var command = (Command)injector.Make(commands[index], arguments, inject: true);
            command.SequenceId = index;
            return command;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }
}
