namespace Engine.Tests.Net;

/// <summary>Bounded waits for real sockets; frames never wait on these, only the test between its steps.</summary>
internal static class RealWait
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    public static bool For(Task? work) => work is not null && work.Wait(Limit);

    public static T For<T>(Task<T> work) => work.Wait(Limit) ? work.Result : throw new TimeoutException("The loopback peer did not answer.");
}
