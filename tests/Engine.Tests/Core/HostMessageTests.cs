/*
 * Checks that text messages posted by object and method name wait in a queue and arrive on the
 * host's thread, in order, during the next frame's AsyncResults phase. The receiver records text,
 * thread, phase and frame at the moment of the call. A message nobody can take ends as a logged
 * warning.
 */
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public sealed class HostMessageTests
{
    private sealed class Receiver : Component
    {
        public readonly List<(string Text, int Thread, FramePhaseSeen Seen)> Got = [];

        /// <summary>
        /// Called through its name in the posted message, so renaming it breaks delivery without a
        /// compile error.
        /// </summary>
        private void OnNativeAnswer(string text) =>
            Got.Add((text, Environment.CurrentManagedThreadId, new FramePhaseSeen(Engine.Core.EngineHost.Current.Phase, Clocks.FrameCount)));
    }

    private readonly record struct FramePhaseSeen(Engine.Core.FramePhase Phase, int Frame);

    [Fact]
    public void A_message_posted_from_another_thread_is_delivered_on_the_host_thread_in_the_next_async_results_phase()
    {
        using var h = new HeadlessHost();
        var receiver = new SceneObject("Bridge").Add<Receiver>();
        var hostThread = Environment.CurrentManagedThreadId;

        var poster = new Thread(() =>
        {
            HostMessages.Post("Bridge", "OnNativeAnswer", "first");
            HostMessages.Post("Bridge", "OnNativeAnswer", "second");
        });
        poster.Start();
        // Join makes sure both posts have happened, so the empty list below shows that posting
        // only queues.
        poster.Join();
        Assert.Empty(receiver.Got);
        h.Step();

        Assert.Equal(["first", "second"], receiver.Got.Select(g => g.Text));
        Assert.All(receiver.Got, g => Assert.Equal(hostThread, g.Thread));
        Assert.All(receiver.Got, g => Assert.Equal(new FramePhaseSeen(Engine.Core.FramePhase.AsyncResults, 1), g.Seen));
    }

    [Theory]
    [InlineData("Nobody", "OnNativeAnswer", "no active object named Nobody")]
    [InlineData("Bridge", "Missing", "Bridge has no such method")]
    public void A_message_without_a_receiver_is_dropped_with_a_warning(string objectName, string method, string expected)
    {
        using var h = new HeadlessHost();
        new SceneObject("Bridge").Add<Receiver>();
        // The object exists but is inactive, so the first row proves that the lookup passes over
        // inactive objects.
        new SceneObject("Nobody") { Active = false };

        HostMessages.Post(objectName, method, "x");
        h.Step();

        Assert.Contains(h.Log, e => e.Type == LogType.Warning && e.Message.Contains(expected));
    }
}
