namespace Game.Kernel.Tasks;

public abstract partial class TaskFactory
{
    // How a routine task reacts to an exception raised by its work.
    public enum ExceptionHandling
    {
        ReportAsError = 0,
        Ignore = 1,
        Raise = 2,
    }
}
